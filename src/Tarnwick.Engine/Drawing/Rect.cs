/*
 * Stores a corner and a size and computes the rest from them; overlap tests go through Intersect,
 * which relies on Between to clamp.
 */
namespace Tarnwick.Engine;

/// <summary>An upright rectangle from its lowest corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => Min + Size;

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + Size / 2;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>
    /// Where max lies below min, that side becomes zero, never negative: 5 to 3 gives width 0 at 5.
    /// </summary>
    public static Rect Between(Vector2 min, Vector2 max) => new(min, Vector2.Max(max - min, Vector2.Zero));

    /// <summary>A point on the edge is outside.</summary>
    public bool Contains(Vector2 point) => point.X > X && point.X < X + Width && point.Y > Y && point.Y < Y + Height;

    /// <summary>
    /// Rectangles that only touch share a zero-width or zero-height strip, so they don't overlap.
    /// </summary>
    public bool Overlaps(Rect other) => Intersect(other) is { Width: > 0, Height: > 0 };

    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    internal Rect Transformed(in Matrix3x2 matrix)
    {
        // Absolute values stop turned or mirrored sides cancelling out: 4 by 2 turned 90 degrees
        // reaches 2 by 4.
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return Around(Vector2.Transform(Center, matrix), reach);
    }
}
