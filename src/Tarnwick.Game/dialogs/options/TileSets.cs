namespace Tarnwick.Game;

/// <summary>The sets of tile faces, numbered from 1, and which of them the player owns.</summary>
public static class TileSets
{
    public const int Count = 5;
    public const int NewYear = 4;
    public const int Halloween = 5;

    public static IEnumerable<int> Ids => Enumerable.Range(1, Count);

    public static string Name(int setId) => $"set_{setId}";

    public static int Price(int setId) => Globals.gSetsCost[setId - 1];

    public static bool IsUnlocked(int setId) => setId == 1 || Globals.User.IsMarked(UnlockKey(setId));

    public static void Unlock(int setId) => Globals.User.Mark(UnlockKey(setId));

    // The holiday sets can also be won, so they share the marks of their events.
    private static string UnlockKey(int setId) => setId switch
    {
        NewYear => ProfileKeys.NewYearComplete,
        Halloween => ProfileKeys.HalloweenSet,
        _ => Name(setId) + "_unlocked",
    };
}
