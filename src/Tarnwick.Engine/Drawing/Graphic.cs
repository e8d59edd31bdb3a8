namespace Tarnwick.Engine;

/// <summary>A component that draws.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>A second multiplier for whoever shades a graphic without owning its colour, such as a button.</summary>
    public Color Tint { get; set; } = Color.White;

    internal abstract void Draw(Painter painter, in DrawState state);

    /// <summary>A world rectangle that holds everything the draw can touch; none when that cannot be told.</summary>
    internal virtual Rect? Reach(in DrawState state) => null;

    /// <summary>A world rectangle that the draw covers fully opaque, so that what lies wholly beneath it there never shows.</summary>
    internal virtual Rect? Hides(in DrawState state) => null;

    /// <summary>
    /// A world rectangle around <see cref="Hides"/>, as large as the draw's opaque pixels reach: what lies wholly beneath it,
    /// or a plain rectangle beneath it, never shows there.
    /// </summary>
    internal virtual Rect? Conceals(in DrawState state) => Hides(state);

    /// <summary>
    /// A world rectangle that the draw leaves opaque, as far as can be told without reading pixels: nothing drawn over it
    /// lets anything beneath show through there again.
    /// </summary>
    internal virtual Rect? Fills(in DrawState state) => Hides(state);
}

/// <summary>What a node has inherited from the tree above it by the time it is drawn or hit.</summary>
internal record struct DrawState(Matrix3x2 World, float Alpha, Material Material, float Bloom, Rect Clip, long SortKey)
{
    /// <summary>The outermost node above that is fading as a unit. Its alpha is not part of <see cref="Alpha"/>.</summary>
    public Node? FadingUnit { get; set; }

    /// <summary>The outermost node above that draws in passes.</summary>
    public Node? Passes { get; set; }
}
