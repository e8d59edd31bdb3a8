namespace Tarnwick.Game;

/// <summary>The result of the last played island level.</summary>
public class PlayedLevelResult
{
    public int m_starCount;
    public int m_islandId = -1;
    public int m_levelId = -1;
}

/// <summary>The result of the last played holiday or adventure level.</summary>
public class PlayedHolydayLevelResult
{
    public int m_starCount;

    /// <summary>Stars won above the earlier best.</summary>
    public int m_newStarsCount;
}

/// <summary>The stars that an island level had before it was played, so that its icon can animate the new ones.</summary>
public struct LastPlayedLvlPrevResult
{
    public int m_islandId;
    public int m_lvlId;
    public int m_stars;
}

/// <summary>The stars that a holiday or adventure level had before it was played.</summary>
public struct LastPlayedHolydayLvlPrevResult
{
    public int m_lvlId;
    public int m_stars;
}

/// <summary>What the map drops after a won level.</summary>
public struct DropItemsInfo
{
    public int m_starsCount;
    public List<string>? m_dropItemsName;
}
