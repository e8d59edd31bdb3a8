/*
 * Gives the names under which User files its entries in m_flags, the dictionary of texts that goes
 * into the profile document. Constants name single flags or parts of names, while the methods
 * build a name from a level, item, locker or island, so that writer and reader of a flag meet at
 * the same key. User.CountRange also sorts flags by these names: it takes ItemCount and
 * LevelResult with an empty argument as prefixes, which works only while the argument stands last.
 */
namespace Tarnwick.Game;

/// <summary>Names of the profile's flags. Stored profiles and the progress server rely on them, so they never change.</summary>
public static partial class ProfileKeys
{
    /// <summary>The value of a mark that is set.</summary>
    public const string Yes = "yes";

    public const string Stars = "stars";
    public const string Keys = "keys";
    public const string Balloons = "balloons";
    public const string FullScreen = "full_screen";
    public const string TwilightStarCoeff = "twilight_star_coeff";
    public const string StarScoresCoeff = "star_scores_coeff";
    public const string PrevLinearLevel = "prev_linear_level";
    public const string IslandCompleteShown = "island_complete_dialog_shown";
    public const string IslandCompleteShownTwilight = "island_complete_dialog_shown_twilight";
    public const string ActiveTask = "active_task";
    public const string DailyGiftPrizes = "dayly_gift_prize_info";
    public const string DailyGiftDate = "dayly_gift_flag";
    public const string DailyGiftDay = "dayly_gift_day";
    public const string RealPurchaseCount = "real_pc";
    public const string WasRate = "was_rate";
    public const string WasRateCount = "was_rate_count";
    public const string HolydayComplete = "holyday_complete";
    /// <summary>
    /// User.SaveNewSet puts the set's name after this, and InitHolydaysSets takes a flag for a
    /// completed set if its name contains this text anywhere, so no other flag's name may include
    /// it.
    /// </summary>
    public const string HolydaySetPrefix = "holyday_set_";
    public const string AdventureInfo = "adv_info";
    public const string WasAdventureNotice = "was_adv_notif";

    // Booster names, as in HintCount.
    public const string BombHint = "bomb_hint";
    public const string MoveHint = "move_hint";
    public const string UndoHint = "undo_hint";

    // Achievement names, as in Achievement.
    public const string NeedCoeff = "need_coeff";
    public const string NeedPairs = "need_pairs";

    public static string HintCount(string hintName) => hintName + "_count";

    public static string ItemCount(string itemName) => "ci_" + itemName;

    public static string LevelResult(string levelName) => "lr_" + levelName;

    /// <summary>
    /// Shares its start with LevelResult. User.CountRange tells the two apart by the ending,
    /// NeedCoeff or NeedPairs, since an achievement holds a boolean text and a result holds stars.
    /// </summary>
    public static string Achievement(string levelName, string achievementName) => $"lr_{levelName}_{achievementName}";

    public static string LockerOpen(string lockerName) => "ll_" + lockerName;

    public static string TwilightUnlocked(int islandId) => $"island_{islandId}_twilight_unlocked";

    public static string KeeperLevelAvailable(int islandId, int levelId) => $"kla_{islandId}_{levelId}";

    public static string NoMovesInARow(int islandId, int levelId) => $"lvl_nomove_row_{islandId}_{levelId}";

    public static string AdventureChest(int levelId) => $"adv_chest_{levelId}_collected";

    /// <summary>The latest real-money purchases, the newest at 0.</summary>
    public static string RealPurchase(int index) => $"real_purchase_{index}";
}
