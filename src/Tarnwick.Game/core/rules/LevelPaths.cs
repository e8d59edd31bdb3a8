namespace Tarnwick.Game;

/// <summary>The resource paths of level layouts.</summary>
public static class LevelPaths
{
    public static string Island(int islandId, int levelId) => $"data/levels/island_{islandId}/level_{levelId}";

    public static string Twilight(int islandId, int levelId) => $"data/levels/island_{islandId}_twilight/level_{levelId}";

    /// <summary>A level of the running holiday.</summary>
    public static string Holyday(int levelId) => $"data/levels/holydays/{Globals.gHolydayName}/level_{levelId}";

    /// <summary>The island layout that a level of the running adventure borrows.</summary>
    public static string Adventure(int levelId)
    {
        var parts = (Globals.gAdventureLevelsInfo.ElementAtOrDefault(levelId - 1) ?? "").Split('_');
        return Island(Parse.Int(parts[0]), Parse.Int(parts.ElementAtOrDefault(1)));
    }

    /// <summary>The form in which a suggested level is remembered, so that it is not suggested twice running.</summary>
    public static string Suggested(StringIntPair level) => $"data/levels/island_{level.m_strValue}/level_{level.m_intValue}.xml";
}
