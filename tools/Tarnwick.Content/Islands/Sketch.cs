/*
 * Collects a picture on two canvases of equal size, one for daylight colours and one for emitted
 * light, both drawn in island units. Stamp puts a drawing on both at once, so that things in front
 * also hide the lights behind them. Finish comes last: it takes the day bitmap as it is or has
 * ByNight blend both with the floodlights, then crops the result to what DrawnPart finds. The
 * sketch owns its canvases and bitmaps until Dispose, while the bitmap returned by Finish belongs
 * to the caller.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Content.Islands;

/// <summary>A picture in the making: how it looks by day, and beside that the light it gives off at night.</summary>
internal sealed class Sketch : IDisposable
{
    /// <summary>Pixels to the unit: the scale at which the map shows an island.</summary>
    public const float Density = 1.875f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);
    private static readonly SKColor Warmth = new(0xfff0d0b8);
    /// <summary>
    /// Each row makes one of red, green, blue and alpha from those four plus a constant. White
    /// becomes (.60, .56, .95) and black (.04, .02, .21), so the whole scene turns blue, while
    /// alpha stays as it was.
    /// </summary>
    private static readonly float[] Moonlight =
    [
        .58f, -.10f, .08f, 0, .04f,
        -.04f, .54f, .04f, 0, .02f,
        .08f, .32f, .34f, 0, .21f,
        0, 0, 0, 1, 0,
    ];

    private readonly SKBitmap day;
    private readonly SKBitmap glow;

    public Sketch(SKRect frame)
    {
        // Has to be set before Open, which reads it.
        Frame = frame;
        // Finish and ByNight rely on this format: four bytes to a pixel with alpha last, and
        // colours already multiplied by alpha.
        var size = new SKImageInfo((int)(frame.Width * Density), (int)(frame.Height * Density), SKColorType.Rgba8888, SKAlphaType.Premul);
        day = new SKBitmap(size);
        glow = new SKBitmap(size);
        Day = Open(day);
        Glow = Open(glow);
    }

    public SKRect Frame { get; }

    public SKCanvas Day { get; }

    /// <summary>Whatever is not alight is drawn here in black, so that it hides the lights behind it.</summary>
    public SKCanvas Glow { get; }

    /// <summary>Round places where lamplight gives things their own colours back at night.</summary>
    public List<(Vector2 Centre, float Radius)> Floodlights { get; } = [];

    public void Stamp(Drawing drawing, Vector2 at, float scale = 1, float degrees = 0)
    {
        foreach (var (canvas, image) in new[] { (Day, drawing.Day), (Glow, drawing.Glow) })
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            // The drawing's own origin lands on the given point, and it turns and scales about
            // that origin.
            canvas.Translate(at.X, at.Y);
            canvas.RotateDegrees(degrees);
            canvas.Scale(scale);
            canvas.DrawImage(image, drawing.Frame, Smooth);
        }
    }

    /// <summary>
    /// Reads what has been drawn by day so far; a point outside the frame counts as the nearest
    /// pixel on its border.
    /// </summary>
    public bool IsBlank(Vector2 at) => day.GetPixel(
        Math.Clamp((int)((at.X - Frame.Left) * Density), 0, day.Width - 1),
            Math.Clamp((int)((at.Y - Frame.Top) * Density), 0, day.Height - 1)).Alpha == 0;

    /// <summary>The finished picture, cropped to what is drawn, and where that lies.</summary>
    public (SKBitmap Pixels, SKRect Box) Finish(bool night)
    {
        using var whole = night ? ByNight() : day.Copy();
        var drawn = DrawnPart(whole);
        using var part = new SKBitmap();
        whole.ExtractSubset(part, drawn);
        // The subset shares its pixels with the whole, which is disposed of here, so the caller
        // gets a copy. The box goes back to units: 15 pixels from the left are 8 units.
        return (part.Copy(), SKRect.Create(Frame.Left + drawn.Left / Density, Frame.Top + drawn.Top / Density,
            drawn.Width / Density, drawn.Height / Density));
    }

    public void Dispose()
    {
        // The canvases go before the bitmaps they draw into.
        foreach (var owned in new IDisposable[] { Day, Glow, day, glow })
            owned.Dispose();
    }

    private SKCanvas Open(SKBitmap bitmap)
    {
        var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Scaling before shifting makes the canvas subtract the frame's corner first and then
        // multiply, so that corner falls on pixel (0, 0).
        canvas.Scale(Density);
        canvas.Translate(-Frame.Left, -Frame.Top);
        return canvas;
    }

    private SKBitmap ByNight()
    {
        // Black gives no light, so it becomes clear.
        var pixels = glow.GetPixelSpan();
        // Alpha becomes the brightest channel: opaque (200, 120, 40) gets 200. No colour exceeds
        // its alpha, as the premultiplied format demands, and a second run changes nothing.
        for (var i = 0; i < pixels.Length; i += 4)
            pixels[i + 3] = Math.Max(pixels[i], Math.Max(pixels[i + 1], pixels[i + 2]));

        var night = new SKBitmap(day.Info);
        using var canvas = new SKCanvas(night);
        using var scene = SKImage.FromBitmap(day);
        using var lights = SKImage.FromBitmap(glow);
        using var grade = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(Moonlight) };
        using var halo = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(13, 13), BlendMode = SKBlendMode.Screen };
        canvas.Clear();
        canvas.DrawImage(scene, 0, 0, Smooth, grade);
        // This canvas works in pixels, unlike Day and Glow, so centre and radius are converted by
        // hand.
        foreach (var (centre, radius) in Floodlights)
            Floodlight(canvas, scene, (centre - new Vector2(Frame.Left, Frame.Top)) * Density, radius * Density);
        // The blurred copy is screened on, which can only brighten; the sharp lights then go on
        // top.
        canvas.DrawImage(lights, 0, 0, Smooth, halo);
        canvas.DrawImage(lights, 0, 0, Smooth);
        return night;
    }

    private static void Floodlight(SKCanvas canvas, SKImage scene, Vector2 centre, float radius)
    {
        using var beam = SKShader.CreateRadialGradient(new(centre.X, centre.Y), radius,
            [Warmth.Faded(.8f), Warmth.Faded(.55f), Warmth.Faded(0)], SKShaderTileMode.Clamp);
        using var daylight = scene.ToShader();
        using var lit = SKShader.CreateCompose(daylight, beam, SKBlendMode.Modulate);
        // SrcATop keeps the alpha of the picture below, so the light falls on the island and not
        // on the empty air around it.
        using var paint = new SKPaint { Shader = lit, BlendMode = SKBlendMode.SrcATop };
        canvas.DrawCircle(centre.X, centre.Y, radius, paint);
    }

    private static SKRectI DrawnPart(SKBitmap bitmap)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var (left, top, right, bottom) = (width, height, 0, 0);
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < width * height; i++)
        {
            // Rows come in rising order, so the current row is the lowest so far and needs no Max.
            // Alpha up to 2 counts as empty.
            if (pixels[i * 4 + 3] > 2)
                (left, top, right, bottom) = (Math.Min(left, i % width), Math.Min(top, i / width), Math.Max(right, i % width), i / width);
        }
        // Leaves a margin of 2 pixels where the bitmap allows; right and bottom are exclusive,
        // hence 3. Pixels 10 to 20 give 8 to 23.
        return new SKRectI(Math.Max(left - 2, 0), Math.Max(top - 2, 0), Math.Min(right + 3, width), Math.Min(bottom + 3, height));
    }
}
