namespace Tarnwick.Game;

// Countdowns, in seconds, and the advertising counters.
public static partial class Globals
{
    public const float AdventureDuration = 3 * 24 * 3600;
    public const double TreasureEventDuration = 25 * 24 * 3600;
    public const float OfferDuration = 2 * 3600;

    /// <summary>A rewarded advertisement has earned its reward, which is paid when it closes.</summary>
    public static bool gNeedRewardedAdAction;

    /// <summary>An interstitial advertisement is being shown unasked.</summary>
    public static bool gForceAds;

    /// <summary>Level starts left before the next interstitial advertisement.</summary>
    public static int gLevelStartCountForShowAds = 3;
    public static int gLevelStartCountForShowAdsDefault = 3;
    public static bool gNeedCheckForceAd;

    /// <summary>Time left of the running holiday; -1 when there is none.</summary>
    public static float gHolydayEventTime = -1;
    public static float gHolydayEventEndTime;
    public static float gTimeToShowHintBtnRibbon = 3;

    /// <summary>The pause left before the next adventure.</summary>
    public static float gAdvTimeout;
    public static float gAdvTime = AdventureDuration;

    /// <summary>The clock reading, in milliseconds, at which the window lost the focus.</summary>
    public static long gLostFocusTime;
    public static float gDeltaTimeFromLostFocus;
    public static float gUnlimitedHeartsTime;
    public static float gChestTime = 1;
    public static float gHeartsRegenerateTime = 1;

    /// <summary>The time since the loaded profile was written; -1 without a stored profile.</summary>
    public static float gDeltaTimeFromLastSave = -1;
    public static float gChestSpawnTime = 60;
    public static float gHeartSpawnTime = 900;
    public static double gTimeToNewTreasureEvent;
    public static double gTreasureEventTime = TreasureEventDuration;
    public static float gOfferTime = OfferDuration;
}
