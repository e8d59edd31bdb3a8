/*
 * Names the ids of game texts as constants, so that a caller writes
 * App.GetGameText(TextIds.TwilightKey) and not a bare number. CollectableItem draws that text for
 * an item that has no entry in the collectables' info.
 */
namespace Tarnwick.Game;

// Crafting, locked twilight islands and finished islands.
public static partial class TextIds
{
    public const int PathIsClear = 1514;
    public const int TreasureIsComing = 1527;
    public const int IslandStamp = 162;
    public const int TwilightKey = 166;
    public const int KeysMissing = 168;
    public const int FinishIslandFirst = 202;
    public const int CraftButton = 224;
    public const int CraftTitle = 225;
    public const int SearchKeys = 229;
    public const int WinLevelsBeforeCrafting = 286;
    public const int IslandCompleteTitle = 2580;
    public const int HolidayCompleteTitle = 2581;
    public const int TakeIslandReward = 2582;
    public const int TapAnywhere = 2583;
    public const int IslandLockedTitle = 2584;
}
