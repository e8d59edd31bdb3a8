/*
 * Decides whether an advertisement may be shown and hands the showing to the application object. A
 * forced interstitial must pass a one-shot request flag, the progress and purchase checks, the
 * level-start countdown and the readiness check, and only then restarts the countdown.
 */
namespace Tarnwick.Game;

// How the rest of the game asks for an advertisement.
public static partial class CommonFunctions
{
    private const int FirstIslandWithAds = 2;

    public static bool IsGoogleAdCanBeShown(bool interstitial) =>
        !Globals.gPremiumPcBuild
        && GetLastAvailableIslandId(false) >= FirstIslandWithAds
        && Globals.gGameApp.IsAdReady(KindOf(interstitial));

    public static void StartShowAd(bool interstitial)
    {
        // The count goes up on the request, so a call that finds no ad unit to show is counted
        // too.
        Globals.User.AddToFlag(ProfileKeys.AdsShownCount, 1);
        Globals.gGameApp.ShowAd(KindOf(interstitial));
    }

    /// <summary>Shows an interstitial when enough levels were started without one; paying players never get it.</summary>
    public static void CheckNeedForceShowAds()
    {
        if (!Globals.gNeedCheckForceAd)
            return;
        // Cleared before the other checks, so a refusal uses up the request as well.
        Globals.gNeedCheckForceAd = false;
        if (!IsNeedForceAdsByGameProgress() || Globals.User.IsHaveRealPurchase())
            return;
        if (Globals.gLevelStartCountForShowAds > 0 || !IsGoogleAdCanBeShown(true))
            return;

        Globals.gGameApp.RestartInterstitialCount();
        // The reward code reads this flag to pick its dialog texts and then clears it, so it must
        // be set before the ad is shown.
        Globals.gForceAds = true;
        StartShowAd(true);
    }

    public static bool IsNeedForceAdsByGameProgress() =>
        Globals.User.GetLevelResult(3, 5, true) > 0 || Globals.User.GetTwilightLevelResult(3, 5) > 0;

    public static bool IsNeedAdOfferDialog() =>
        Globals.gGameApp.Map is not null
        && Globals.User.m_coins <= Globals.gAdOfferDlgCoinsLimit
        && Globals.User.GetIntFlagByName(ProfileKeys.LevelStartedNoAd) > 3;

    private static AdKind KindOf(bool interstitial) => interstitial ? AdKind.Interstitial : AdKind.Rewarded;
}
