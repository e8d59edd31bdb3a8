/*
 * Describes one lock through the info looked up by its node's name.
 */
namespace Tarnwick.Game;

public partial class LevelLocker : Component
{
    public LevelLockerInfo m_info = new();

    public int IslandId => m_info.m_islandId;
    public bool m_needUpdateCollider = true;
    /// <summary>
    /// A name absent from the table gives a blank info, so IslandId does not meet a null.
    /// </summary>
    public void InitInfo() => m_info = CommonFunctions.gLevelLockersInfo.GetValueOrDefault(Node.Name) ?? new();
    public void InitAnimation() { }
    public void StartUnlockAnim() { }
}
