/*
 * Reports itself as not complete, returns a new empty icon list and ignores flying stars.
 */
namespace Tarnwick.Game;

public partial class AdventureDialog : Dialog
{
    public bool IsComplete => false;
    public void Init() { }
    public List<LevelIcon> GetLevelIcons() => [];
    public void FlyStarToChest(Vector2 worldPosition) { }
}
