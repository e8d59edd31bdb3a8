/*
 * Builds no miniature: BuildMiniature returns null, which callers must handle.
 */
namespace Tarnwick.Game;

public partial class MapMenu
{
    public void BuildLvlMiniatureOnMap() { }
    public Sprite? BuildMiniature(int islandId, int lvlId, bool fromHolydayDialog, bool isAdventure) => null;
}
