/*
 * Holds an initially empty sprite list and an icon image that must be assigned before use.
 */
namespace Tarnwick.Game;

public partial class TaskButton : Component
{
    public List<Sprite> m_taskSrites = [];
    public Image m_taskIconImg = null!;
}
