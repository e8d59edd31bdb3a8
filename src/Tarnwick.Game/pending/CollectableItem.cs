namespace Tarnwick.Game;

public partial class CollectableItem : Component;
