namespace Tarnwick.Game;

public partial class Chip : Component;
