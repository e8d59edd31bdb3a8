namespace Tarnwick.Game;

// What lies behind the offers, the daily gift and the invitation.
public static partial class CommonFunctions
{
    /// <summary>Opens an offer in the dialog of its kind: the holiday offers have their own.</summary>
    public static Dialog? OpenOfferDialog(BaseBoard board, OfferType offer, float delay)
    {
        var template = offer switch
        {
            >= OfferType.halloween_1 and <= OfferType.halloween_4 => DialogNames.HalloweenOffer,
            >= OfferType.newyear_1 and <= OfferType.newyear_4 => DialogNames.ChristmasOffer,
            _ => DialogNames.Offer,
        };
        var dialog = board.StartDialog<Dialog>(template, delay: delay);
        (dialog as OfferDialog)?.Init(offer);
        (dialog as SpecialOfferDialog)?.Init(offer);
        return dialog;
    }

    /// <summary>Today's local date as the profile stores it: "5_3_2024".</summary>
    public static string BuildNowDaylyGiftFlag()
    {
        var today = Time.LocalNow;
        return $"{today.Day}_{today.Month}_{today.Year}";
    }

    public static string GetDaylyGiftReward(int currentDay)
    {
        var found = Globals.gDaylyGiftRewards.TryGetValue(Math.Min(Globals.gDaylyGiftMaxDay, currentDay) - 1, out var coins);
        myassert(found);
        return found ? Stored.Text(coins) : "";
    }

    public static bool IsNeedInviteDialog() =>
        Globals.gGameApp.Map is not null
        && !Globals.User.IsMarked(ProfileKeys.WasInvite)
        && Globals.User.m_coins < Globals.gStartLevelPrice;
}
