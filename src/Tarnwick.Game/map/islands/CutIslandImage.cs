namespace Tarnwick.Game;

/// <summary>A mark that a piece of an island's art may carry. It has no behaviour.</summary>
public sealed class CutIslandImage : Component;
