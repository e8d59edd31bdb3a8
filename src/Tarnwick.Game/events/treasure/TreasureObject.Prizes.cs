using Tarnwick.Game.Util;

namespace Tarnwick.Game;

// A level's two prizes: showing them, and handing them over.
public partial class TreasureObject
{
    /// <summary>A prize that is being taken rises over the header and the airship.</summary>
    private const int TakenOrder = 4000;

    public Node m_currentFreeIcon = null!;
    public Node m_currentAdsIcon = null!;

    private readonly float m_timeToCheckAdsAvailable = 1;
    private float m_adsCheckDue;
    private bool m_needCheckAdsAvailable;

    /// <summary>The premium edition has no advertisements, so its second islet stays bare.</summary>
    private bool OffersAdsPrize => !m_isLastPrize && !m_prizeInfo._isAdsPrizeTaken && !Globals.gPremiumPcBuild;

    public void TakeFreePrize()
    {
        if (IsTutorialOpen)
            return;
        if (m_isLastPrize)
            TakeLastPrize();
        else
            Take(isFree: true);
    }

    public void TakeAdsPrize()
    {
        // An action left waiting would be run by some later advertisement.
        if (IsTutorialOpen || !CheckAdsAvailable())
            return;
        App.OnRewardedAdShownAction = AddAdsPrizes;
        CommonFunctions.StartShowAd(false);
    }

    public void AddAdsPrizes()
    {
        if (this.Exists())
        {
            Take(isFree: false);
            return;
        }

        // The panel has gone since the advertisement began, but the prize is earned.
        AddPrizes(isFree: false);
        App.m_treasurePrizeGenerator.SetPrizeTaken(m_prizeInfo._leverlUp, isAdsPrize: true);
        Globals.User.StoreClaim();
    }

    private static void ShowPrize(Node icon, Image picture, Label amount, Node takenMark, string name, int count, bool isTaken)
    {
        picture.Sprite = PrizeNames.IconOf(name) is { } path ? Resources.LoadSprite(path) : null;
        amount.Text = name.Contains("unlim") ? PrizeDisplay.Minutes(count / 60) : "";
        takenMark.Active = isTaken;
        if (isTaken)
            ShowAsTaken(icon);
    }

    private static void ShowAsTaken(Node icon)
    {
        icon.Require<TreasurePrize>().HideLabels();
        icon.Require("glow").Active = false;
        icon.Require("picture").Alpha = 0.6f;
    }

    private void InitFreePrize()
    {
        var (name, count, isTaken) = (m_prizeInfo._freeTreasureName, m_prizeInfo._freeTreasureCount, m_prizeInfo._isFreePrizeTaken);
        ShowPrize(m_currentFreeIcon, m_freePrizeIcon, m_freePrizeCountLabel, m_imageFreePrizeTaken, name, count, isTaken);
        m_takePrizeButton.Node.Active = m_prizeInfo._isUnlocked && !isTaken;
    }

    private void InitAdsPrize()
    {
        var (name, count, isTaken) = (m_prizeInfo._adsTreasureName, m_prizeInfo._adsTreasureCount, m_prizeInfo._isAdsPrizeTaken);
        ShowPrize(m_currentAdsIcon, m_adsPrizeIcon, m_adsPrizeCountLabel, m_imageAdsPrizeTaken, name, count, isTaken);
        m_coinsCountLabel.Text = PrizeDisplay.Times(m_coinsCount);
        m_takePrizeAdButton.Node.Active = m_prizeInfo._isUnlocked && OffersAdsPrize;
        m_currentAdsIcon.Active = !Globals.gPremiumPcBuild;
        m_needCheckAdsAvailable = true;
        Dialog.WireButton(m_takePrizeAdButton, TakeAdsPrize);
    }

    private void Take(bool isFree)
    {
        AddPrizes(isFree);
        StartFlyPrize(isFree);
        (isFree ? m_takePrizeButton : m_takePrizeAdButton).Node.Active = false;
        App.GetDialog<TreasureDialog>()?.SetPrizeTaken(m_prizeInfo._leverlUp, isAdsPrize: !isFree);
        Globals.User.StoreClaim();
        UpdatePrizeInfo();
    }

    private void AddPrizes(bool isFree)
    {
        if (isFree)
        {
            Prizes.Grant(m_prizeInfo._freeTreasureName, m_prizeInfo._freeTreasureCount);
            return;
        }

        Prizes.Grant(m_prizeInfo._adsTreasureName, m_prizeInfo._adsTreasureCount);
        Prizes.Grant(PrizeNames.Coins, m_coinsCount);
    }

    /// <summary>The picture flies off, and a pale copy takes its place.</summary>
    private void StartFlyPrize(bool isFreePrize)
    {
        var (icon, mark) = isFreePrize ? (m_currentFreeIcon, m_imageFreePrizeTaken) : (m_currentAdsIcon, m_imageAdsPrizeTaken);
        var copy = icon.Clone(icon.Parent);
        (copy.SiblingIndex, copy.Alpha) = (icon.SiblingIndex, 0);
        ShowAsTaken(copy);

        var animator = icon.Require<Animator>();
        SortingObjects(icon, TakenOrder);
        animator.SetTrigger("take");
        Node.After(CommonFunctions.GetAnimLength(animator, "take_a_prize"), () =>
        {
            mark.Active = true;
            mark.PopIn();
            copy.FadeTo(1, 0.3f);
            icon.DestroyAfter(1);
        });
    }

    /// <summary>The button is grey for as long as there is no advertisement to show.</summary>
    private bool CheckAdsAvailable()
    {
        bool available = CommonFunctions.IsGoogleAdCanBeShown(false);
        m_takePrizeAdButton.Node.Material = available ? null : Globals.gGrayscaleMaterial;
        (m_needCheckAdsAvailable, m_adsCheckDue) = (!available, m_timeToCheckAdsAvailable);
        return available;
    }

    private void UpdateAdsAvailable()
    {
        if (!m_needCheckAdsAvailable || !m_takePrizeAdButton.Node.ActiveInHierarchy)
            return;
        m_adsCheckDue -= Time.Delta;
        if (m_adsCheckDue <= 0)
            CheckAdsAvailable();
    }
}
