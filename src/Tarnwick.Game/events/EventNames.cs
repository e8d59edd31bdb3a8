/*
 * Adds the names used by the events to three shared lists: profile keys, text ids and sounds.
 * PrizeDisplay, for one, plays ChestOpen as its chest opens. The classes are partial, and TextIds
 * has store entries too, so a new name must be unique across the whole class, not just here.
 */
namespace Tarnwick.Game;

public static partial class ProfileKeys
{
    public const string FirstDailyGiftMade = "first_time_daily_gift";
    public const string TreasureInfo = "treasure_info";
    public const string TreasureWasOpened = "was_first_treasure_levelup";

    /// <summary>Despite its name, it is set once the tutorial has been shown.</summary>
    public const string TreasureWasExplained = "need_first_treasure_tutorial";
}

public static partial class TextIds
{
    public const int TakePrize = 252;
    public const int TreasureRunning = 1657;
    public const int TreasureFound = 1658;
}

public static partial class Sounds
{
    public const string ChestOpen = "chest_open";
    public const string BalloonPop = "balloon_pop";
    public const string Whoosh = "whoosh";
    public const string Unlock = "unlock";
    public const string Tick = "tick";
    public const string ItemReveal = "item_reveal";
    public const string ItemDrops = "drop_item_from_level";
    public const string ItemFlies = "item_start_fly";
    public const string DropLands = "drop_lands";
}
