/*
 * Lets callers ask the map for a chip; none is created.
 */
namespace Tarnwick.Game;

public partial class MapMenu
{
    public void AddChip(Vector2 pos, int chipLayer, bool starChip) { }
}
