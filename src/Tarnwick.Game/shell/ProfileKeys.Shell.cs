/*
 * Names entries of the player's profile. The strings are the lookup keys, so changing one loses
 * what was stored under it.
 */
namespace Tarnwick.Game;

public static partial class ProfileKeys
{
    public const string LaunchCount = "launch_count";
    public const string AdsShownCount = "ads_shown_count";
    public const string LevelStartedNoAd = "level_started_no_ad";
    /// <summary>
    /// Holds UTC ticks as text; the daily gift check takes an empty value as no gift taken.
    /// </summary>
    public const string DailyGiftTicks = "dayly_gift_flag_ticks";
    public const string WasDailyGiftTutor = "was_daily_gift_tutor";
    public const string WasInvite = "was_invite_pelvoy";
    /// <summary>
    /// Changes whenever HolydaySetPrefix does.
    /// </summary>
    public const string HalloweenSet = HolydaySetPrefix + "halloween";
    public const string NewYearComplete = "new_year_complete";
}
