namespace Tarnwick.Engine;

public static partial class Stage
{
    /// <summary>
    /// What the drawing does for the graphics driver that the host found, none until the host says. It lasts through a reset
    /// of the game, as the window does.
    /// </summary>
    public static DriverTricks DriverTricks
    {
        get => painter.Tricks;
        set => painter.Tricks = value;
    }
}
