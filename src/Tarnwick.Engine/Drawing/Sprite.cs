using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>The edges of a nine-slice sprite that keep their size, in units.</summary>
public readonly record struct Borders(float Left, float Top, float Right, float Bottom);

/// <summary>
/// A whole texture with a native size in units, which may be fewer than its pixels. Disposing it disposes the texture, so a
/// sprite made at run time is disposed by its owner and a resource's never.
/// </summary>
public sealed class Sprite(Texture texture, Vector2 size) : IDisposable
{
    private Sprite? halo;

    // How many images show the sprite now.
    private int shownBy;

    /// <summary>A sprite of one unit a pixel.</summary>
    public Sprite(Texture texture) : this(texture, new Vector2(texture.Width, texture.Height)) { }

    /// <summary>A sprite of a picture made for it alone, which it disposes with itself.</summary>
    [SuppressMessage("Reliability", "CA2000", Justification = "The sprite takes the texture over and disposes it with itself.")]
    internal static Sprite Of(SKImage picture, Vector2 size) => new(new Texture(picture), size);

    /// <summary>Plain white, for filling a rectangle with an image's colour.</summary>
    public static Sprite Solid { get; } = new(new Texture(1, 1));

    /// <summary>The last segment of the resource path.</summary>
    public string Name { get; init; } = "";

    public Texture Texture => texture;

    public Vector2 Size => size;

    /// <summary>A framed picture may hide what lies beneath it up to where its rim turns opaque, so that rim is measured.</summary>
    public Borders Borders
    {
        get;
        init
        {
            field = value;
            if (value != default)
                texture.MeasureRimWhenMade();
        }
    }

    /// <summary>Whether an image shows the sprite now, visible or not.</summary>
    public bool IsShown => shownBy > 0;

    /// <summary>A soft copy for <see cref="Bloom"/>, to be drawn at twice the sprite's size.</summary>
    internal Sprite Halo => halo ??= BuildHalo();

    public void Dispose()
    {
        texture.Dispose();
        halo?.Dispose();
        halo = null;
    }

    internal void CountImages(int change) => shownBy += change;

    private Sprite BuildHalo()
    {
        const int side = 96;
        using var surface = SKSurface.Create(Texture.Info(side, side));
        using var blur = SKImageFilter.CreateBlur(side / 14f, side / 14f);
        using var paint = new SKPaint { ImageFilter = blur };
        surface.Canvas.DrawImage(texture.Image, SKRect.Create(side / 4f, side / 4f, side / 2f, side / 2f), Painter.Smooth, paint);
        return Of(surface.Snapshot(), size * 2);
    }
}
