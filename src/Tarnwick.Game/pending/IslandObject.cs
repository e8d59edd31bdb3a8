namespace Tarnwick.Game;

public partial class IslandObject : Component;
