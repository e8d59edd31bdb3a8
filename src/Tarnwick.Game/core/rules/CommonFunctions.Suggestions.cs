namespace Tarnwick.Game;

// Which level to send a player to who is short of stars, keys or an item. A suggestion is an island, as text, and a level.
public static partial class CommonFunctions
{
    /// <summary>Drop chances this close to the best one count as equally good.</summary>
    private const float ChanceTolerance = 0.05f;

    /// <summary>Every level that can be played in the current mode, in order, up to an island.</summary>
    public static IEnumerable<(int Island, int Level)> GetOpenLevels(int maxIslandId)
    {
        for (var island = 1; island <= maxIslandId; island++)
        {
            var lastLevel = GetMaxAvailableLevelIdOnIsland(island);
            for (var level = 1; level <= lastLevel; level++)
                yield return (island, level);
        }
    }

    /// <summary>The next new level, or else the earliest with the most stars left to win; ("", 0) when there is none.</summary>
    public static StringIntPair GetLevelForStarInfoDlg()
    {
        var furthest = GetFurthestLevel();
        if (StarsOn(furthest) == 0)
            return Suggest(furthest);

        var open = GetOpenLevels(furthest.Island).ToList();
        var index = open.FindIndex(level => StarsOn(level) < 2);
        if (index < 0)
            index = open.FindIndex(level => StarsOn(level) == 2);

        return index < 0 ? new StringIntPair("", 0) : Suggest(open[index]);
    }

    /// <summary>A random one of the completed twilight levels that have the fewest keys.</summary>
    public static StringIntPair GetLevelForKeys()
    {
        var furthest = GetFurthestLevel();
        var weakest = Enumerable.Range(1, furthest.Island)
            .SelectMany(island => Enumerable.Range(1, LastLevel(island)).Select(level => (island, level)))
            .GroupBy(StarsOn)
            .Where(levels => levels.Key > 0)
            .MinBy(levels => levels.Key)?.ToList();
        return Expected(weakest) is { } choice ? Suggest(choice[Globals.gRand.Next(0, choice.Count)]) : new StringIntPair("", 0);

        int LastLevel(int island) =>
            island == furthest.Island ? furthest.Level : Globals.gLevelsCountByTwilightIsland.GetValueOrDefault(island);
    }

    /// <summary>The next new level if the item drops there, or else one with the best chance of it, ideally with stars left.</summary>
    public static StringIntPair GetLevelForNeededItem(string itemName)
    {
        var furthest = GetFurthestLevel();
        if (StarsOn(furthest) == 0 && DropChance(itemName, furthest) != null)
            return Suggest(furthest);

        var best = GetBestLevelsForItem(itemName, furthest.Island);
        if (best.Count == 0)
        {
            Fail();
            return Suggest((furthest.Island, 1));
        }

        var withStarsLeft = best.FindAll(level => StarsOn(level) < 3);
        var choice = (withStarsLeft.Count > 0 ? withStarsLeft : best).ConvertAll(Suggest);
        return choice[GetRandLevelIdx(choice)];
    }

    /// <summary>Draws one of some distinct levels, never the one suggested last if there is another.</summary>
    public static int GetRandLevelIdx(List<StringIntPair> levels)
    {
        int index;
        do
        {
            index = Globals.gRand.Next(0, levels.Count);
        }
        while (levels.Count > 1 && LevelPaths.Suggested(levels[index]) == Globals.gLastTimeLevelXmlForFoundItem);

        return index;
    }

    private static List<(int Island, int Level)> GetBestLevelsForItem(string itemName, int maxIslandId)
    {
        var best = new List<(int Island, int Level)>();
        var bestChance = 0f;
        foreach (var level in GetOpenLevels(maxIslandId))
        {
            if (DropChance(itemName, level) is not { } chance || chance < bestChance - ChanceTolerance)
                continue;

            if (chance > bestChance + ChanceTolerance)
            {
                best.Clear();
                bestChance = chance;
            }

            best.Add(level);
        }

        return best;
    }

    private static float? DropChance(string itemName, (int Island, int Level) level) =>
        GetAllPossibleCollectableItemsForIsland(level.Island, level.Level).Find(item => item.m_name == itemName)?.DropChance;

    private static (int Island, int Level) GetFurthestLevel()
    {
        var island = GetLastAvailableIslandId();
        return (island, GetMaxAvailableLevelIdOnIsland(island));
    }

    private static int StarsOn((int Island, int Level) level) => Globals.User.GetLevelResult(level.Island, level.Level);

    private static StringIntPair Suggest((int Island, int Level) level) => new(Stored.Text(level.Island), level.Level);
}
