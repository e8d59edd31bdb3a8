namespace Tarnwick.Content.Levels;

/// <summary>What every level must keep to.</summary>
public static class LevelRules
{
    private const int MostColumns = 10;
    private const int MostRows = 12;
    private const int MostTiles = 144;
    private const int MostLayers = 6;

    /// <summary>Throws when a level breaks a rule, on its own or beside the levels before it.</summary>
    public static void Check(IReadOnlyList<Level> levels)
    {
        var fingerprints = Work.Map(levels, level => FindFault(level.Layout, level.Chapter.IsTwilight, level.HasDeadEnd) is { } fault
            ? throw level.Source.Error($"{level.Figure.Key}: {fault}")
            : level.Layout.Fingerprint());

        var layouts = new Dictionary<string, Level>();
        // A twilight island is the same island at night, so its figures must differ from those of its day too.
        var names = new Dictionary<(string Island, int Name), Level>();
        var deadEnds = new HashSet<Chapter>();
        foreach (var (level, fingerprint) in levels.Zip(fingerprints))
        {
            var source = level.Source;
            if (!layouts.TryAdd(fingerprint, level))
                throw source.Error($"the same layout as level {layouts[fingerprint].Number} of {layouts[fingerprint].Chapter.Folder}");
            var name = (level.Chapter.Island > 0 ? $"island_{level.Chapter.Island}" : level.Chapter.Folder, level.Figure.NameId);
            if (!names.TryAdd(name, level))
                throw source.Error($"{level.Figure.Key} comes twice on one island, also in level {names[name].Number} of {names[name].Chapter.Folder}");
            if (level.HasDeadEnd && !(level.Chapter.AllowsDeadEnd && deadEnds.Add(level.Chapter)))
                throw source.Error($"only one dead end an island, by day and from island {Chapter.FirstIslandWithDeadEnd} on");
        }
    }

    /// <summary>The first rule that the layout breaks, or null.</summary>
    public static string? FindFault(Layout layout, bool isTwilight, bool hasDeadEnd)
    {
        var fault = FindSizeFault(layout) ?? FindPlacementFault(layout.Tiles) ?? FindStarFault(layout.Tiles, isTwilight);
        if (fault != null)
            return fault;
        if (hasDeadEnd && !CanHoldDeadEnd(layout.Tiles))
            return "a dead end needs two exact stacks on the highest layer that has any";

        return new Simulator(layout).DealsReliably() ? null : "too many deals fail to clear it";
    }

    private static string? FindSizeFault(Layout layout)
    {
        if (layout.Tiles.Count % 2 != 0)
            return $"{layout.Tiles.Count} tiles is an odd count";
        if (layout.Width > MostColumns * Tile.Size || layout.Height > MostRows * Tile.Size)
            return $"larger than {MostColumns} by {MostRows} tiles";

        return layout.Tiles.Count > MostTiles || layout.Layers > MostLayers ? $"more than {MostTiles} tiles or {MostLayers} layers" : null;
    }

    // Support from the layer just below also rules out a gap in the layer numbers.
    private static string? FindPlacementFault(IReadOnlyList<Tile> tiles)
    {
        var layers = tiles.ToLookup(tile => tile.Layer);
        foreach (var tile in tiles)
        {
            if (layers[tile.Layer].Count(tile.Overlaps) > 1)
                return $"{tile} overlaps another";
            if (tile.Layer > 1 && !tile.IsSupportedBy(layers[tile.Layer - 1]))
                return $"{tile} is not supported";
        }

        return null;
    }

    private static string? FindStarFault(IReadOnlyList<Tile> tiles, bool isTwilight)
    {
        var stars = tiles.Where(tile => tile.IsStar).ToList();
        if (stars.Count != (isTwilight ? 2 : 0))
            return "star tiles must be two in twilight and none by day";

        return stars.TrueForAll(star => tiles.Any(tile => tile.Covers(star))) ? null : "a star tile is not buried";
    }

    // The game takes its two stacks from the top down. Were they on different layers, one could lie under the other,
    // and no shuffle would free the board.
    private static bool CanHoldDeadEnd(IReadOnlyList<Tile> tiles) =>
        tiles.Where(tile => tiles.Any(tile.LiesExactlyOn)).GroupBy(tile => tile.Layer).LastOrDefault()?.Count() >= 2;
}
