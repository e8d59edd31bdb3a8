using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>A colour effect: each output channel is a weighted sum of red, green and blue plus an offset.</summary>
public sealed class Material(Vector4 red, Vector4 green, Vector4 blue)
{
    // An hour of clicks over the map, the store and their dialogs made 135 (measured); 2,048 hold only about a megabyte.
    private const int MaxCachedFilters = 2048;

    // A graded picture that has not been drawn for this long is let go.
    private const int FramesKeptUndrawn = 120;

    private static readonly Vector4 Luma = new(0.3f, 0.59f, 0.11f, 0);

    private readonly Dictionary<uint, SKColorFilter> filters = [];
    private readonly Dictionary<SKImage, Graded> graded = [];
    private long lastSweep;

    public static Material Plain { get; } = new(Vector4.UnitX, Vector4.UnitY, Vector4.UnitZ);

    public static Material Grayscale { get; } = new(Luma, Luma, Luma);

    /// <summary>Daylight turned to indigo and violet.</summary>
    public static Material Twilight { get; } =
        new(new(0.46f, 0.12f, 0.06f, 0.04f), new(0.06f, 0.44f, 0.08f, 0.02f), new(0.16f, 0.2f, 0.5f, 0.14f));

    internal Color Apply(Color color)
    {
        var input = new Vector4(color.R, color.G, color.B, 1);
        return new Color(Vector4.Dot(red, input), Vector4.Dot(green, input), Vector4.Dot(blue, input), color.A);
    }

    /// <summary>The effect followed by a tint, or null when neither changes anything.</summary>
    internal SKColorFilter? Filter(SKColor tint)
    {
        // Dropping the lowest bits bounds the number of filters that a colour fade asks for.
        uint key = (uint)tint | 0xFF030303;
        if (key == uint.MaxValue && this == Plain)
            return null;
        if (filters.TryGetValue(key, out var filter))
            return filter;

        if (filters.Count >= MaxCachedFilters)
            filters.Clear();
        return filters[key] = this == Plain ? SKColorFilter.CreateBlendMode(key, SKBlendMode.Modulate) : MatrixFilter(key);
    }

    /// <summary>
    /// The picture with the effect applied to its pixels, made on first use and kept while it is drawn: on the graphics card
    /// when one is given. A picture on the card is graded from the same pixels in the processor's memory, given beside it.
    /// </summary>
    internal SKImage Graded(SKImage picture, GRContext? card = null, SKImage? pixels = null)
    {
        if (this == Plain)
            return picture;
        if (Time.Frame - lastSweep >= FramesKeptUndrawn || Time.Frame < lastSweep)
            Sweep();
        if (!graded.TryGetValue(picture, out var copy))
            graded[picture] = copy = new Graded(Grade(picture, card, pixels));
        copy.LastDrawn = Time.Frame;
        return copy.Image;
    }

    /// <summary>Whether the picture is graded already, or needs no grading.</summary>
    internal bool Holds(SKImage picture) => this == Plain || graded.ContainsKey(picture);

    // Graded on the processor, from the picture's own pixels, so that the card draws the same colours. A picture made on the
    // card, which has no such pixels, is graded there; none is ever read back for it.
    private SKImage Grade(SKImage picture, GRContext? card, SKImage? pixels)
    {
        var from = pixels ?? (picture.IsTextureBacked ? null : picture);
        using var paint = new SKPaint { ColorFilter = Filter(SKColors.White), BlendMode = SKBlendMode.Src };
        var nearest = new SKSamplingOptions(SKFilterMode.Nearest);
        using var surface = (from == null && card != null ? SKSurface.Create(card, false, picture.Info, 0, GRSurfaceOrigin.TopLeft) : null)
            ?? SKSurface.Create(picture.Info);
        surface.Canvas.DrawImage(from ?? picture, 0, 0, nearest, paint);
        var image = surface.Snapshot();
        if (card == null || image.IsTextureBacked || Texture.Upload(image, card) is not { } uploaded)
            return image;
        image.Dispose();
        return uploaded;
    }

    // A new game counts its frames from 0 again, and lets go of everything.
    private void Sweep()
    {
        lastSweep = Time.Frame;
        bool Stale(Graded copy) => copy.LastDrawn < lastSweep - FramesKeptUndrawn || copy.LastDrawn > lastSweep;
        foreach (var (picture, copy) in graded.Where(entry => entry.Key.Handle == 0 || Stale(entry.Value)).ToList())
        {
            copy.Image.Dispose();
            graded.Remove(picture);
        }
    }

    private SKColorFilter MatrixFilter(SKColor tint)
    {
        Vector4 r = red * tint.Red / 255, g = green * tint.Green / 255, b = blue * tint.Blue / 255;
        return SKColorFilter.CreateColorMatrix([r.X, r.Y, r.Z, 0, r.W, g.X, g.Y, g.Z, 0, g.W, b.X, b.Y, b.Z, 0, b.W, 0, 0, 0, 1, 0]);
    }
}

internal sealed class Graded(SKImage image)
{
    public SKImage Image { get; } = image;

    public long LastDrawn { get; set; }
}

/// <summary>While enabled, grades its node's subtree. Images marked <see cref="Image.Emissive"/> keep their colours.</summary>
public sealed class ColorGrade : Component
{
    public Material Material { get; set; } = Material.Twilight;
}

/// <summary>While enabled, gives the emissive images of its node's subtree a halo.</summary>
public sealed class Bloom : Component
{
    public float Strength { get; set; } = 0.8f;
}
