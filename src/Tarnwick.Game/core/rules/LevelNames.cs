namespace Tarnwick.Game;

/// <summary>The names under which the profile keeps a level's result and achievements.</summary>
public static class LevelNames
{
    public static string Island(int islandId, int levelId, bool twilight) => $"island_{islandId}_{levelId}{(twilight ? "_twilight" : "")}";

    /// <summary>An island level of the current mode.</summary>
    public static string Island(int islandId, int levelId) => Island(islandId, levelId, Globals.IsTwilight);

    public static string Holyday(int levelId) => $"holyday_level_{levelId}";

    public static string Adventure(int levelId) => $"adv_level_{levelId}";
}
