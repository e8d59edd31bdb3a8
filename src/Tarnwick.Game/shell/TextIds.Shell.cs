/*
 * Gives names to text ids so that code can ask for a text by its meaning. Each number must match
 * an id in the language tables, and the numbers are not in order here.
 */
namespace Tarnwick.Game;

public static partial class TextIds
{
    public const int NotEnoughHearts = 4;
    public const int NotEnoughCoins = 5;
    /// <summary>
    /// StartNoInternetDialogIfNeed shows this while purchases are not initialised.
    /// </summary>
    public const int StoreUnavailable = 28;
    public const int FirstIslandName = 30;
    public const int JourneyEnd = 163;
    public const int ForcedAdRewardInfo = 165;
    public const int JourneyComplete = 172;
    public const int ForcedAdRewardTitle = 173;
    public const int IslandComingSoon = 199;
    public const int HeartsAreFull = 204;

    // What the host tells the player about the save, in a message box.
    public const int SaveRestored = 910;
    public const int SaveStartedAfresh = 911;
    public const int SaveKeptAs = 912;
    public const int SaveNotSaved = 913;
    public const int SaveKeepsTrying = 914;
    public const int SaveLatestNotSaved = 915;
    /// <summary>
    /// The messages about the save end above; these belong to other prompts.
    /// </summary>
    public const int AdRewardInfo = 248;
    public const int AdRewardTitle = 249;
    /// <summary>
    /// The daily gift passes this as its header, with 0 as the info text.
    /// </summary>
    public const int DailyGiftTitle = 250;
    public const int TreasureOverPrizesLeft = 1661;
    public const int TreasureOver = 1662;
}
