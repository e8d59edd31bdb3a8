namespace Tarnwick.Engine;

/// <summary>The fixed screen that the game sees. World origin: the centre. Screen origin: bottom left. In both, y is up.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The whole screen in world coordinates.</summary>
    public static Rect Bounds => Rect.Around(Vector2.Zero, Size);

    public static Vector2 ToScreen(Vector2 world) => world + Size / 2;

    public static Vector2 ToWorld(Vector2 screen) => screen - Size / 2;
}
