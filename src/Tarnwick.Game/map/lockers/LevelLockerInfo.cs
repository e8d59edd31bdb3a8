namespace Tarnwick.Game;

/// <summary>An obstacle on an island's path, as the settings file describes it.</summary>
public class LevelLockerInfo
{
    /// <summary>"island_" + island id + "_" + a word; also the name of its object on the map.</summary>
    public string m_name = "";
    public int m_islandId;

    /// <summary>The story told in the locker's dialog.</summary>
    public string m_strInfo = "";

    /// <summary>The potion that clears it.</summary>
    public string m_needItem = "";

    /// <summary>Where the avatar waits, from the locker's top centre.</summary>
    public Vector2 m_avatarShift;

    /// <summary>The last level of the island that stays open while the locker is closed.</summary>
    public int m_lockLevelsAfter;

    /// <summary>What the cat does in the locker's dialog.</summary>
    public string m_animName = "";

    public bool IsAllLevelCompleteBeforeLocker() => CommonFunctions.AreLevelsComplete(m_islandId, m_lockLevelsAfter);
}
