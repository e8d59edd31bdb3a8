namespace Tarnwick.Game;

/// <summary>An ingredient that levels drop, or a potion crafted from ingredients, as the settings file describes it.</summary>
public class CollectableItemsInfo
{
    public string m_name = "";
    public string m_drawName = "";

    /// <summary>Coins for one missing piece.</summary>
    public int m_cost;

    // The item's slice of 0..1 among the drops of the level last asked about.
    public float m_probStart;
    public float m_probEnd;

    /// <summary>The draw that last chose the item; negative when it was given without one.</summary>
    public float m_randomValForDrop;

    /// <summary>Drop weights by "island_" + island id.</summary>
    public Dictionary<string, int> m_dropProbByIslands = [];

    /// <summary>The levels on which it never drops, by island id.</summary>
    public Dictionary<int, List<int>> m_cantBeFoundIn = [];

    /// <summary>A potion's ingredients and how many of each it takes.</summary>
    public List<StringIntPair> m_parts = [];

    /// <summary>Its share of the drops of the level last asked about.</summary>
    public float DropChance => m_probEnd - m_probStart;

    public void AddNeedPart(string name, int count)
    {
        CommonFunctions.myassert(!m_parts.Exists(part => part.m_strValue == name), "");
        m_parts.Add(new StringIntPair(name, count));
    }

    public void AddIsalndDropProb(string name, int prob)
    {
        CommonFunctions.myassert(!m_dropProbByIslands.ContainsKey(name), "");
        m_dropProbByIslands[name] = prob;
    }

    public void AddCanNotBeFoundIn(int islandId, int levelId)
    {
        m_cantBeFoundIn.TryAdd(islandId, []);
        m_cantBeFoundIn[islandId].Add(levelId);
    }

    public bool IsCanBeFoundInIslandLevel(int islandId, int levelId) =>
        m_dropProbByIslands.ContainsKey(IslandKey(islandId))
        && m_cantBeFoundIn.GetValueOrDefault(CommonFunctions.GetContentIslandId(islandId))?.Contains(levelId) != true;

    public int GetDropWeight(int islandId) => m_dropProbByIslands.GetValueOrDefault(IslandKey(islandId));

    private static string IslandKey(int islandId) => $"island_{CommonFunctions.GetContentIslandId(islandId)}";
}
