namespace Tarnwick.Content.Levels;

/// <summary>The tiles of one level in drawing order, moved so that the leftmost and topmost steps are 0.</summary>
public sealed class Layout
{
    public Layout(IReadOnlyCollection<Tile> tiles)
    {
        var left = tiles.Min(tile => tile.X);
        var top = tiles.Min(tile => tile.Y);

        // A tile shows its thickness at the right and bottom. Going by diagonals draws every neighbour on those sides later,
        // half-offset ones too, so thickness never hides a face.
        Tiles = [.. tiles.Select(tile => tile with { X = tile.X - left, Y = tile.Y - top })
            .OrderBy(tile => tile.Layer).ThenBy(tile => tile.X + tile.Y).ThenBy(tile => tile.Y)];
        Width = Tiles.Max(tile => tile.X) + Tile.Size;
        Height = Tiles.Max(tile => tile.Y) + Tile.Size;
    }

    public IReadOnlyList<Tile> Tiles { get; }

    /// <summary>In grid steps, like <see cref="Height"/>.</summary>
    public int Width { get; }

    public int Height { get; }

    public int Layers => Tiles[^1].Layer;

    public bool IsSymmetric => Tiles.All(tile => Tiles.Contains(Mirror(tile)));

    public Tile Mirror(Tile tile) => tile with { X = Width - Tile.Size - tile.X };

    /// <summary>A text that two layouts share exactly when they are the same or mirror images, star tiles aside.</summary>
    public string Fingerprint()
    {
        var plain = Describe(Tiles);
        var mirrored = Describe(Tiles.Select(Mirror));
        return string.CompareOrdinal(plain, mirrored) <= 0 ? plain : mirrored;

        static string Describe(IEnumerable<Tile> tiles) =>
            string.Join(' ', tiles.Select(tile => tile.Layer * 10000 + tile.Y * 100 + tile.X).Order());
    }
}
