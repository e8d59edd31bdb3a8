namespace Tarnwick.Game;

public partial class ProgressBar : Component;
