using SkiaSharp;

namespace Tarnwick.Engine;

public static partial class Stage
{
    private static readonly Painter painter = new();

    /// <summary>
    /// Has the graphics driver meet every kind of draw, a few kinds at each of the frames after the next ones, which takes a
    /// moment once. The game asks for it where nothing moves for a while, so that no program is built in the middle of play;
    /// the frame that asks, and the one after, are left to whatever started that while, as a tap does.
    /// </summary>
    public static void WarmUpDrawing() => (painter.WarmUpDue, painter.WarmUpFrom) = (true, Time.Frame + WarmUpDelay);

    private const int WarmUpDelay = 2;

    /// <summary>The graphics that the last drawing left out, as something opaque over them hid them.</summary>
    internal static IReadOnlyList<Graphic> Hidden => painter.Hidden;

    /// <summary>The graphics that the last drawing drew, in the order drawn.</summary>
    internal static IReadOnlyList<Graphic> Drawn => painter.Drawn;

    /// <summary>How many large pictures the last drawing drew around something opaque over them.</summary>
    internal static int DrawnAround => painter.DrawnAround;

    /// <summary>How many parts of framed pictures the last drawing left out, as something opaque over each hid it whole.</summary>
    internal static int PartsLeftOut => painter.PartsLeftOut;

    /// <summary>How many times the last drawing handed what it had drawn so far to the graphics driver.</summary>
    internal static int HandedOver => painter.HandedOver;

    // How many times the window halves the pictures it shows, and how many of its pixels a unit takes, once it has been drawn.
    private static int? windowLevel;
    private static float windowScale;

    /// <summary>Draws the whole screen into a rectangle of the canvas, given in pixels.</summary>
    public static void Draw(SKCanvas canvas, SKRect target)
    {
        painter.Paint(canvas, Root, Screen.Bounds, target);
        (windowLevel, windowScale) = (painter.ViewLevel, painter.ViewScale);
    }

    /// <summary>
    /// Starts decoding a resource's picture aside, at the size at which the window shows the screen, for a picture that the
    /// next scene draws in its first frames. Nothing drawn changes: the frame that first draws it takes the pixels, or waits
    /// for them. The picture is kept through the release at that change of scene. Nothing happens before the window has been
    /// drawn, as when no window shows the game.
    /// </summary>
    public static void DecodeAhead(Sprite? sprite)
    {
        if (sprite != null && windowLevel is { } level)
            sprite.Texture.DecodeAhead(level, wanted: true);
    }

    /// <summary>
    /// The same, for a picture that will be drawn <paramref name="drawnWidth"/> units across on the screen, whose pixels need
    /// not be as dense as the screen's: it is decoded at the size that the frame drawing it at that width would decode. One
    /// that holds a smaller level already, as a picture that grows does, has the larger decoded aside too; nothing happens
    /// while a level of it is being decoded aside.
    /// </summary>
    public static void DecodeAhead(Sprite? sprite, float drawnWidth)
    {
        if (sprite != null && windowLevel is { } level && drawnWidth > 0)
        {
            int drawn = Painter.LevelFor(sprite.Texture.Width / (drawnWidth * windowScale));
            sprite.Texture.DecodeFinerAhead(Math.Min(drawn, level), wanted: true);
        }
    }

    /// <summary>
    /// A picture, on a transparent ground, of what a subtree shows inside a world rectangle. It is made where the screen is
    /// drawn and stays there, so that on the graphics card nothing comes back from it to the processor; each picture in it is
    /// drawn from the level fit for the picture's size, as the screen would draw it at that size.
    /// </summary>
    public static Sprite Capture(Node subtree, Rect world, float pixelsPerUnit = 1)
    {
        var info = Texture.Info((int)(world.Width * pixelsPerUnit), (int)(world.Height * pixelsPerUnit));
        using var surface = Surface(info, painter.ScreenCard);
        // The card's memory for a new surface may hold anything.
        surface.Canvas.Clear(SKColors.Transparent);
        painter.Paint(surface.Canvas, subtree, world, info.Rect, aside: true);
        return Sprite.Of(surface.Snapshot(), world.Size);
    }

    /// <summary>
    /// A blurred picture of the whole screen, with the screen's size as its native size, and whether every pixel of it is
    /// opaque. It is made where the screen is drawn, from the pictures that the screen holds already: on the graphics card
    /// nothing comes back from it to the processor, and nothing is decoded for it.
    /// </summary>
    public static Sprite CaptureBlurred(out bool opaque)
    {
        const float pixelsPerUnit = 0.25f, radius = 4;
        var card = painter.ScreenCard;
        var info = Texture.Info((int)(Screen.Width * pixelsPerUnit), (int)(Screen.Height * pixelsPerUnit));
        using var sharp = Surface(info, card);
        painter.Paint(sharp.Canvas, Root, Screen.Bounds, info.Rect, sketch: true);
        opaque = painter.Filled;
        using var picture = sharp.Snapshot();
        using var surface = Surface(info, card);
        using var blur = SKImageFilter.CreateBlur(radius, radius, SKShaderTileMode.Clamp, null, info.Rect);
        using var paint = new SKPaint { ImageFilter = blur };
        surface.Canvas.DrawImage(picture, 0, 0, Painter.Smooth, paint);
        return Sprite.Of(surface.Snapshot(), Screen.Size);
    }

    // Top row first, as an uploaded picture's.
    private static SKSurface Surface(SKImageInfo info, GRContext? card) =>
        (card != null ? SKSurface.Create(card, false, info, 0, GRSurfaceOrigin.TopLeft) : null) ?? SKSurface.Create(info);
}
