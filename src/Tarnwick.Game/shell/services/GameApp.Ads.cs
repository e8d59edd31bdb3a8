/*
 * Loads and shows advertisements on one of two networks, with Globals.gAmazonBuild choosing which
 * answers. The first network works with unit objects that are replaced after closing, the second
 * with a cache keyed by location. A rewarded ad pays in two steps: the earned callback raises
 * gNeedRewardedAdAction, and the close callback passes it to SettleRewardedAd, which schedules the
 * reward or drops the waiting action. A closed interstitial schedules its reward without that
 * flag.
 */
namespace Tarnwick.Game;

// The two advertising networks and their callbacks.
public partial class GameApp
{
    private const string HomeScreen = "Home Screen";

    /// <summary>Stands for the second network in the scene; exists only in the Amazon edition.</summary>
    public Node? m_chartBoostObj;
    public bool m_charboostInited;
    public IAdUnit? m_googleRewardedAd;
    public IAdUnit? m_googleInterstitialAd;

    /// <summary>
    /// The last answer logged for each kind; a missing entry means that none has been logged yet.
    /// </summary>
    private readonly Dictionary<AdKind, bool> m_loggedAdReadiness = [];

    public void CreateAndLoadRewardedAdGoogleObject()
    {
        var handlers = new AdUnitHandlers(HandleRewardedAdLoaded, HandleRewardedAdFailedToLoad, HandleRewardedAdClosed)
        {
            RewardEarned = HandleUserEarnedReward,
        };
        m_googleRewardedAd = GameRun.Services.Ads.CreateUnit(AdKind.Rewarded, GameRun.Options.RewardedAdUnitId, handlers);
        m_googleRewardedAd.Load();
    }

    public void CreateAndLoadInterstitialAdGoogleObject()
    {
        // Releases the previous unit before its field is overwritten; on the first call there is
        // none.
        m_googleInterstitialAd?.Dispose();
        var handlers = new AdUnitHandlers(HandleOnAdLoaded, HandleOnAdFailedToLoad, HandleOnAdClosed) { Opened = HandleOnAdOpened };
        m_googleInterstitialAd = GameRun.Services.Ads.CreateUnit(AdKind.Interstitial, GameRun.Options.InterstitialAdUnitId, handlers);
        m_googleInterstitialAd.Load();
    }

    /// <summary>
    /// Caches both kinds under HomeScreen. IsAdReady and ShowAd ask for the same location, so a
    /// change of it must reach all three.
    /// </summary>
    public void InitChartboost()
    {
        var network = GameRun.Services.SecondAds;
        network.Cache(AdKind.Interstitial, HomeScreen);
        network.Cache(AdKind.Rewarded, HomeScreen);
        network.Register(new SecondAdHandlers(didCloseInterstitial, didCloseRewardedVideo, didCompleteRewardedVideo));
    }

    /// <summary>Whether this edition's network has an advertisement of that kind at hand.</summary>
    public bool IsAdReady(AdKind kind)
    {
        // On the first network the question has a side effect: a missing unit is created and
        // begins to load, and the answer for now is false.
        var ready = Globals.gAmazonBuild
            ? GameRun.Services.SecondAds.IsCached(kind, HomeScreen)
            : UnitOrReload(kind, "") is { IsLoaded: true };

        // A waiting panel asks every frame, so only a new answer is worth a line.
        if (!m_loggedAdReadiness.TryGetValue(kind, out var logged) || logged != ready)
        {
            m_loggedAdReadiness[kind] = ready;
            Log.Write($"{kind} advertisement ready: {ready}");
        }

        return ready;
    }

    /// <summary>
    /// When the first network has no unit, this shows nothing and only sets a new one loading; the
    /// request is not repeated once that one is ready.
    /// </summary>
    public void ShowAd(AdKind kind)
    {
        if (Globals.gAmazonBuild)
            GameRun.Services.SecondAds.Show(kind, HomeScreen);
        else
            UnitOrReload(kind, "Объект рекламы не создан")?.Show();
    }

    /// <summary>Starts the count of level starts before the next interstitial; it comes sooner from island 10 on.</summary>
    public void RestartInterstitialCount() =>
        Globals.gLevelStartCountForShowAds = Globals.gLevelStartCountForShowAdsDefault - (HasWon(10, 1) ? 1 : 0);

    /// <summary>
    /// Returns an existing unit whether or not it has loaded, so a caller that cares must check
    /// IsLoaded.
    /// </summary>
    private IAdUnit? UnitOrReload(AdKind kind, string complaint)
    {
        if ((kind == AdKind.Rewarded ? m_googleRewardedAd : m_googleInterstitialAd) is { } unit)
            return unit;

        CommonFunctions.Fail(complaint);
        if (kind == AdKind.Rewarded)
            CreateAndLoadRewardedAdGoogleObject();
        else
            CreateAndLoadInterstitialAdGoogleObject();
        // The unit just created has only begun to load, so the caller gets null rather than
        // something it might try to show.
        return null;
    }

    private static void HandleOnAdLoaded() => Log.Write("HandleAdLoaded event received");

    private static void HandleOnAdFailedToLoad(string message) =>
        Log.Write("HandleFailedToReceiveAd event received with message: " + message);

    private static void HandleOnAdOpened() => Log.Write("HandleAdOpened event received");

    /// <summary>
    /// The next interstitial starts loading at once, while the reward waits for its short delay.
    /// Passing true adds an "interstitial" report to the reward's own.
    /// </summary>
    private void HandleOnAdClosed()
    {
        Log.Write("HandleAdClosed event received");
        CreateAndLoadInterstitialAdGoogleObject();
        ScheduleAdReward(true);
    }

    private static void HandleRewardedAdLoaded() => Log.Write("HandleRewardedAdLoaded event received");

    /// <summary>
    /// Only raises the flag, since the ad is still to be closed. Amount and type are just logged;
    /// the prize depends on the waiting action or the open dialog.
    /// </summary>
    private static void HandleUserEarnedReward(double amount, string type)
    {
        Log.Write($"HandleRewardedAdRewarded event received for {amount} {type}");
        Globals.gNeedRewardedAdAction = true;
    }

    /// <summary>
    /// m_adRewardPending is true from the scheduling of a reward until it runs. Outside that span a
    /// failed load drops the waiting action, so it cannot be run by some later, unrelated
    /// advertisement.
    /// </summary>
    private void HandleRewardedAdFailedToLoad(string message)
    {
        // The next unit starts loading as the last one closes; its failure must not cost the prize that was just earned.
        if (!m_adRewardPending)
            OnRewardedAdShownAction = null;
        Log.Write("HandleRewardedAdFailedToLoad event received with message: " + message);
    }

    /// <summary>
    /// Closing without the earned callback leaves the flag down, so a viewer who quits early gets
    /// no reward and the waiting action is forgotten.
    /// </summary>
    private void HandleRewardedAdClosed()
    {
        Log.Write("HandleRewardedAdClosed");
        CreateAndLoadRewardedAdGoogleObject();
        SettleRewardedAd();
    }

    /// <summary>
    /// Must arrive before didCloseRewardedVideo, which reads the flag and then clears it.
    /// </summary>
    private static void didCompleteRewardedVideo(string location, int reward)
    {
        Globals.gNeedRewardedAdAction = true;
        Log.Write($"didCompleteRewardedVideo: reward {reward} at location {location}");
    }

    private void didCloseRewardedVideo(string location)
    {
        Log.Write("didCloseRewardedVideo: " + location);
        SettleRewardedAd();
    }

    private void didCloseInterstitial(string location)
    {
        Log.Write("didDisplayInterstitial: " + location);
        ScheduleAdReward(false);
    }
}
