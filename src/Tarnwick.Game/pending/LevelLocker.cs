namespace Tarnwick.Game;

public partial class LevelLocker : Component
{
    public LevelLockerInfo m_info = new();

    public int IslandId => m_info.m_islandId;
}
