/*
 * Holds one name-drawing flag, which Init and HideInfo leave untouched.
 */
namespace Tarnwick.Game;

public partial class CollectableItem : Component
{
    public bool NeedDrawName { get; set; }
    public void HideInfo() { }
    public void Init(bool forDrop) { }
}
