/*
 * Extends colours with mixing and shading, and canvases with antialiased fills, strokes and clips.
 * The shading methods rest on Mixed, and the overloads that take points build a path and pass it
 * on. Solid combines them into a shaded, outlined shape. Paints, shaders and paths made here are
 * disposed of within the call, while a path passed in stays the caller's.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Content.Islands;

/// <summary>Paints in the house style.</summary>
internal static class Brush
{
    private static readonly SKColor Dusk = new(0x2c, 0x18, 0x3c);

    /// <summary>
    /// Expects a share from 0 to 1, and keeps the alpha of the first colour. Channels are cut to
    /// whole numbers: from 100 to 200 at .25 gives 125.
    /// </summary>
    public static SKColor Mixed(this SKColor from, SKColor to, float share) => new(
        (byte)float.Lerp(from.Red, to.Red, share), (byte)float.Lerp(from.Green, to.Green, share),
            (byte)float.Lerp(from.Blue, to.Blue, share), from.Alpha);

    public static SKColor Lighter(this SKColor colour, float share) => colour.Mixed(new SKColor(255, 255, 240), share);

    /// <summary>Darker and richer, so that shadows keep their hue.</summary>
    public static SKColor Darker(this SKColor colour, float share)
    {
        colour.ToHsv(out var hue, out var saturation, out var value);
        // Yellows turn towards orange and greens towards blue, in proportion to the share: at .5,
        // hue 50 becomes 38 and hue 100 becomes 118. Other hues stay.
        hue += (hue is > 30 and < 65 ? -24 : hue is >= 65 and < 150 ? 36 : 0) * share;
        // The gain in saturation is tied to what is there, so a pure grey gains none before the
        // tint of Dusk. FromHsv returns an opaque colour, so any fading has to come after
        // darkening.
        return SKColor.FromHsv(hue, MathF.Min(100, saturation + share * MathF.Min(60, saturation * 6)), value * (1 - share * .8f))
            .Mixed(Dusk, share * .25f);
    }

    /// <summary>
    /// Replaces the alpha rather than multiplying it; .5 gives 127.
    /// </summary>
    public static SKColor Faded(this SKColor colour, float alpha) => colour.WithAlpha((byte)(alpha * 255));

    public static SKColor Shadow(float alpha) => Dusk.Faded(alpha);

    public static void Fill(this SKCanvas canvas, Vector2[] outline, SKColor colour, float blur = 0)
    {
        using var path = Shapes.Polygon(outline);
        canvas.Fill(path, colour, blur);
    }

    public static void Fill(this SKCanvas canvas, SKPath path, SKColor colour, float blur = 0)
    {
        using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint { Color = colour, IsAntialias = true, MaskFilter = softness };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The gradient spans the path's own bounds, so a shape of any height runs through the full
    /// range from top to bottom.
    /// </summary>
    public static void Fill(this SKCanvas canvas, SKPath path, SKColor top, SKColor bottom)
    {
        using var shader =
            SKShader.CreateLinearGradient(new(0, path.Bounds.Top), new(0, path.Bounds.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(this SKCanvas canvas, SKPath path, SKColor colour, float width)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true, IsStroke = true, StrokeWidth = width };
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(this SKCanvas canvas, SKColor colour, float width, params Vector2[] points)
    {
        using var path = Shapes.Line(points);
        canvas.Stroke(path, colour, width);
    }

    /// <summary>A shape with a gradient and a darker outline of the same hue.</summary>
    public static void Solid(this SKCanvas canvas, Vector2[] outline, SKColor colour, float line = 2)
    {
        using var path = Shapes.Polygon(outline);
        canvas.Fill(path, colour.Lighter(.14f), colour.Darker(.2f));
        // Drawn after the fill and centred on the edge, so half the line's width falls outside the
        // outline.
        canvas.Stroke(path, colour.Darker(.55f), line);
    }

    /// <summary>Clips until the result is disposed of.</summary>
    public static SKAutoCanvasRestore Inside(this SKCanvas canvas, SKPath path, SKClipOperation operation = SKClipOperation.Intersect)
    {
        // The restorer saves the canvas state as it is made, so it must come before the clip;
        // otherwise the clip would be part of the saved state and outlast it.
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(path, operation, antialias: true);
        return restore;
    }
}
