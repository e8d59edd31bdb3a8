namespace Tarnwick.Game;

public partial class MapMenu
{
    public void BuildLvlMiniatureOnMap() { }
}
