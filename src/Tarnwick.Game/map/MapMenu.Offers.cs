/*
 * Decides whether an offer starts and shows the icon that goes with it. ChooseOffer runs four
 * checks in turn; each one starts nothing unless Globals.gCurrentOffer is none, so that shared
 * value allows one offer at a time and gives the earlier checks precedence. StartOffer sets the
 * offer, its duration and the request to update its time together. The icon then slides in and out
 * through two flags that let each movement happen once.
 */
namespace Tarnwick.Game;

// Which timed offer goes on sale when the map opens, and its icon.
public partial class MapMenu
{
    private const int SalePause = 10_800;
    private const int PayerPause = 18_000;
    private const int FirstSaleIsland = 4;

    public Button m_buttonOffer = null!;
    public Button m_halloweenButton = null!;
    public Button m_newYearButton = null!;

    private bool m_offerButtonWasShown;
    private bool m_offerButtonHided;

    /// <summary>
    /// Looks for an active button in a fixed order and gives null when none is active, which
    /// callers have to expect.
    /// </summary>
    private Button? OfferIcon =>
        m_buttonOffer.Node.Active ? m_buttonOffer
        : m_halloweenButton.Node.Active ? m_halloweenButton
        : m_newYearButton.Node.Active ? m_newYearButton
        : null;

    private static bool IsHalloweenOffer => Globals.gCurrentOffer is >= OfferType.halloween_1 and <= OfferType.halloween_4;

    private static bool IsNewYearOffer => Globals.gCurrentOffer is >= OfferType.newyear_1 and <= OfferType.newyear_4;

    public bool IsNeedStarterKit() => IsWon(2, 4) && !Player.IsHaveRealPurchase() && Player.GetFlagByName(ProfileKeys.LastOfferName) == "";

    public bool IsNeedSimpleOfferIcon() => Globals.gCurrentOffer != OfferType.none && !IsHalloweenOffer && !IsNewYearOffer;

    /// <summary>
    /// Non-payers climb a ladder: newbie, sale_1, sale_2, then sale_3. The last recorded name picks
    /// the next rung, and sale_3 itself is not recorded, so the name stays at sale_2 and later
    /// sales are sale_3 again.
    /// </summary>
    public void CheckNeedShowOfferForNonPayers()
    {
        if (Player.IsHaveRealPurchase() || Globals.gCurrentOffer != OfferType.none)
            return;

        if (IsNeedStarterKit())
            StartOffer(OfferType.newbie);
        else if (Player.m_coins <= Globals.gStartOfferCoinsLimit && Player.m_timeFromLastOffer >= SalePause
            && LastAvailableIslandId >= FirstSaleIsland)
        {
            StartOffer(Player.GetFlagByName(ProfileKeys.LastOfferName) switch
            {
                nameof(OfferType.newbie) => OfferType.sale_1,
                nameof(OfferType.sale_1) => OfferType.sale_2,
                _ => OfferType.sale_3,
            });
        }

        // An offer that was already running returned at the top, so a match here was started by
        // this very call.
        if (Globals.gCurrentOffer is OfferType.newbie or OfferType.sale_1 or OfferType.sale_2)
            Player.SetFlagByName(ProfileKeys.LastOfferName, Globals.gCurrentOffer.ToString());
    }

    /// <summary>
    /// Both clocks must have reached the pause: a long time since the last offer is not enough
    /// unless the player has also been low on coins for that long.
    /// </summary>
    public void CheckNeedShowOfferForPayers()
    {
        if (Player.IsHaveRealPurchase() && Globals.gCurrentOffer == OfferType.none
            && Player.m_timeFromLastOffer >= PayerPause && Player.m_inGameTimeWithLowCoins >= PayerPause)
            StartOffer(Globals.gOfferData.GetOfferForPayers());
    }

    public void CheckNeedShowHalloweenOffer()
    {
        if (ClaimSeason("halloween", 1_634_734_330, 1_636_116_730))
            StartOffer(Globals.gOfferData.GetHalloweenOffer());
    }

    public void CheckNeedShowNewYearOffer()
    {
        if (ClaimSeason("new_year", 1_639_515_600, 1_641_330_000))
            StartOffer(Globals.gOfferData.GetNewYearOffer());
    }

    /// <summary>Offer dialogs are opened by <see cref="UpdateNeedDialogsOnStartMap"/>.</summary>
    public void CheckNeedShowOffersDialogs()
    {
    }

    public void ShowOfferButton()
    {
        // Without an active icon the shown flag stays unset, so a later call can still bring the
        // icon in. Once the icon has been hidden, this does nothing more.
        if (m_offerButtonWasShown || m_offerButtonHided || OfferIcon is not { } icon)
            return;

        m_offerButtonWasShown = true;
        Slide(icon, true);
    }

    public void HideOfferIcon()
    {
        if (m_offerButtonHided)
            return;

        // Set even when there is no icon to slide, which also blocks a later ShowOfferButton.
        m_offerButtonHided = true;
        Slide(OfferIcon, false);
    }

    public void StartHalloweenDialog() => StartDialog<SpecialOfferDialog>(DialogNames.HalloweenOffer)?.Init(Globals.gCurrentOffer);

    public void StartNewYearDialog() => StartDialog<SpecialOfferDialog>(DialogNames.ChristmasOffer)?.Init(Globals.gCurrentOffer);

    private static void StartOffer(OfferType offer) =>
        (Globals.gCurrentOffer, Globals.gOfferTime, Globals.gNeedUpdateOfferTime) = (offer, Globals.OfferDuration, true);

    /// <summary>True once for each season, whose bounds are seconds since 1970 and belong to it.</summary>
    private static bool ClaimSeason(string season, long from, long to)
    {
        long now = (long)(Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        // MarkOnce writes to the profile, so it has to stay last: the season is used up when all
        // the other conditions hold, not while another offer is running or level 4 of island 2 is
        // still unwon. Both bounds are inclusive.
        return Globals.gCurrentOffer == OfferType.none && IsWon(2, 4) && now >= from && now <= to && MarkOnce($"{season}_{from}_{to}");
    }

    private void ChooseOffer()
    {
        // The premium edition has no store that could sell one.
        if (Globals.gPremiumPcBuild)
            return;

        // The order is the priority. A season that loses to an earlier offer is not marked, so it
        // can still be claimed when the map opens again within its bounds.
        CheckNeedShowOfferForNonPayers();
        CheckNeedShowOfferForPayers();
        CheckNeedShowHalloweenOffer();
        CheckNeedShowNewYearOffer();
    }

    private void InitOfferIcons()
    {
        PrepareEventButton(m_buttonOffer, ButtonPress, IsNeedSimpleOfferIcon());
        PrepareEventButton(m_halloweenButton, StartHalloweenDialog, IsHalloweenOffer);
        PrepareEventButton(m_newYearButton, StartNewYearDialog, IsNewYearOffer);
    }

    private void OpenCurrentOffer() => CommonFunctions.OpenOfferDialog(this, Globals.gCurrentOffer, 0.1f);
}
