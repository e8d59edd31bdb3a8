namespace Tarnwick.Content.Levels;

/// <summary>Chooses the two star tiles of a twilight layout.</summary>
public static class StarBurial
{
    /// <summary>The fewest steps between the stars, so that one dig does not find both.</summary>
    private const int LeastDistance = 3 * Tile.Size;

    /// <summary>The layout with its stars on the table under the heaviest piles that allow a deal, or null without such places.</summary>
    public static Layout? Bury(Layout layout)
    {
        var places = layout.Tiles.Where(tile => tile.Layer == 1)
            .Select(tile => (Tile: tile, Load: Load(tile, layout)))
            .Where(place => place.Load > 0)
            .ToList();

        return places.SelectMany((first, index) => places.Skip(index + 1).Select(second => (First: first, Second: second)))
            .Where(pair => AreApart(pair.First.Tile, pair.Second.Tile))
            .OrderByDescending(pair => pair.First.Load * pair.Second.Load)
            .Select(pair => WithStars(layout, pair.First.Tile, pair.Second.Tile))
            .Take(20)
            .FirstOrDefault(starred => new Simulator(starred).DealsReliably());
    }

    // Two stars in one row would wall in the tiles between them.
    private static bool AreApart(Tile a, Tile b) =>
        Math.Abs(a.Y - b.Y) >= Tile.Size && Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y) >= LeastDistance;

    /// <summary>How many tiles must go before this one is uncovered.</summary>
    private static int Load(Tile tile, Layout layout)
    {
        var pile = new List<Tile> { tile };
        foreach (var upper in layout.Tiles)
        {
            if (pile.Exists(upper.Covers))
                pile.Add(upper);
        }

        return pile.Count - 1;
    }

    private static Layout WithStars(Layout layout, Tile first, Tile second) =>
        new([.. layout.Tiles.Select(tile => tile with { IsStar = tile == first || tile == second })]);
}
