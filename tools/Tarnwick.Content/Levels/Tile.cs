namespace Tarnwick.Content.Levels;

/// <summary>A tile's place in a layout, in grid steps: x grows to the right, y downwards, and layer 1 lies on the table.</summary>
public readonly record struct Tile(int X, int Y, int Layer, bool IsStar = false)
{
    /// <summary>Steps along each side of a tile.</summary>
    public const int Size = 4;

    public const int Half = Size / 2;

    /// <summary>The share of its underside that a tile must rest on.</summary>
    private const double LeastSupport = 0.75;

    /// <summary>True when the two share ground seen from above, whatever their layers.</summary>
    public bool Overlaps(Tile other) => Math.Abs(X - other.X) < Size && Math.Abs(Y - other.Y) < Size;

    public bool Covers(Tile other) => Layer == other.Layer + 1 && Overlaps(other);

    public bool LiesExactlyOn(Tile other) => Layer == other.Layer + 1 && X == other.X && Y == other.Y;

    public bool TouchesLeftSideOf(Tile other) => Layer == other.Layer && X + Size == other.X && Math.Abs(Y - other.Y) < Size;

    public bool IsSupportedBy(IEnumerable<Tile> tiles)
    {
        var area = 0;
        foreach (var tile in tiles)
        {
            if (Covers(tile))
                area += (Size - Math.Abs(X - tile.X)) * (Size - Math.Abs(Y - tile.Y));
        }

        return area >= LeastSupport * Size * Size;
    }

    /// <summary>The tiles around this place, the nearer the more: 1 for a lone tile, 2 along a thin line, 4 inside a block.</summary>
    public float CountNearby(IEnumerable<Tile> tiles)
    {
        var count = 0f;
        foreach (var tile in tiles)
            count += Nearness(X - tile.X) * Nearness(Y - tile.Y);

        return count;

        static float Nearness(int steps) => Math.Max(0, 1 - Math.Abs(steps) / (2f * Size));
    }

    public override string ToString() => $"the tile in column {(double)X / Size + 1}, row {(double)Y / Size + 1} of layer {Layer}";
}
