namespace Tarnwick.Content.Levels;

/// <summary>Proposes plan lines that follow the curve, favouring the silhouettes and recipes that have been seen least.</summary>
public sealed class Drafter
{
    /// <summary>A dead-end deal wants ten pairs in sight, which takes about this many free tiles.</summary>
    private const int FreeTilesForDeadEnd = 26;

    /// <summary>With fewer tiles free than this a level opens as a wall of dimmed faces.</summary>
    private const int LeastFreeTiles = 16;

    /// <summary>A silhouette rests for this many levels before it comes again.</summary>
    private const int Rest = 45;

    /// <summary>Small silhouettes go first, for they fit nowhere later: so many more tiles weigh as much as one more use.</summary>
    private const int TilesPerUse = 8;

    private const int LeastLayers = 3;
    private const int SilhouettesPerSize = 120;

    private readonly Random random = new(1);
    private readonly LevelSources sources;
    private readonly List<Level> levels;
    private readonly HashSet<string> fingerprints;

    /// <summary>Late islands ask the same again and again, and a silhouette that failed would be first in line each time.</summary>
    private readonly HashSet<(string Figure, Curve Curve, bool IsTwilight)> failures = [];

    public Drafter(LevelSources sources)
    {
        this.sources = sources;
        levels = sources.ReadLevels();
        fingerprints = [.. levels.Select(level => level.Layout.Fingerprint())];
    }

    /// <summary>The plan of every chapter that has none yet and whose folder contains the filter, line by line.</summary>
    public IEnumerable<string> DraftMissing(string filter)
    {
        var missing = sources.Chapters.Except(levels.Select(level => level.Chapter));
        foreach (var chapter in missing.Where(chapter => chapter.Folder.Contains(filter, StringComparison.Ordinal)).ToList())
        {
            yield return $"chapter {chapter.Folder}";
            for (var number = 1; number <= chapter.LevelCount; number++)
            {
                var level = Draft(chapter, number);
                levels.Add(level);
                fingerprints.Add(level.Layout.Fingerprint());
                yield return level.Source.Text;
            }

            yield return "";
        }
    }

    private Level Draft(Chapter chapter, int number)
    {
        // Where nothing of the size asked for is fair enough, a smaller level is better than a harsher one.
        for (var curve = Curve.At(chapter, number); curve.Tiles > 0; curve = curve with { Tiles = curve.Tiles - 4 })
        {
            foreach (var figure in SilhouettesFor(chapter, curve).Take(SilhouettesPerSize))
            {
                var attempt = (figure.Key, curve, chapter.IsTwilight);
                if (!failures.Contains(attempt) && TryFigure(chapter, number, figure, curve) is { } level)
                    return level;

                failures.Add(attempt);
            }
        }

        throw new InvalidOperationException($"No silhouette suits level {number} of {chapter.Folder}.");
    }

    private Level? TryFigure(Chapter chapter, int number, Figure figure, Curve curve)
    {
        var stacker = new Stacker(figure.Layout);
        var heights = Enumerable.Range(0, 3).Select(less => curve.Layers - less).Where(layers => layers >= LeastLayers);
        var tries = heights.SelectMany(_ => RecipesFor(figure), (layers, recipe) => (Layers: layers, Recipe: recipe));
        return tries.Chunk(Environment.ProcessorCount)
            .SelectMany(batch => Work.Map(batch, each => Try(each.Recipe, each.Layers)))
            .FirstOrDefault(level => level != null && Suits(level, curve));

        Level? Try(Recipe recipe, int layers)
        {
            var layout = stacker.Stack(recipe, curve.Tiles, layers);
            if (layout != null && chapter.IsTwilight)
                layout = StarBurial.Bury(layout);
            if (layout == null || !LooksPromising(layout, curve))
                return null;

            var text = $"{number,2}  {figure.Key,-16} {recipe.Name,-10} {curve.Tiles,3} {layers}";
            var line = new SourceLine(figure.Source.File, number, curve.HasDeadEnd ? $"{text}  {Level.DeadEndMark}" : text);
            return new Level(chapter, number, figure, layout, curve.HasDeadEnd, line);
        }
    }

    /// <summary>A short trial throws out the hopeless before the long one is paid for.</summary>
    private static bool LooksPromising(Layout layout, Curve curve)
    {
        var simulator = new Simulator(layout);
        return simulator.CountFreeAtStart() >= (curve.HasDeadEnd ? FreeTilesForDeadEnd : LeastFreeTiles)
            && simulator.WinRate(16) >= curve.LeastWinRate - 0.1
            && simulator.WinRate(50) >= curve.LeastWinRate - 0.03;
    }

    private bool Suits(Level level, Curve curve)
    {
        var simulator = new Simulator(level.Layout, seed: 3);
        return !fingerprints.Contains(level.Layout.Fingerprint())
            && simulator.WinRate(150) >= curve.LeastWinRate - 0.01
            && simulator.WinRate(600) >= curve.LeastWinRate
            && LevelRules.FindFault(level.Layout, level.Chapter.IsTwilight, curve.HasDeadEnd) == null;
    }

    private IEnumerable<Figure> SilhouettesFor(Chapter chapter, Curve curve)
    {
        var uses = levels.ToLookup(level => level.Figure.NameId);
        var resting = levels.Where(level => level.Chapter.IsTwilight == chapter.IsTwilight && chapter.Island > 0).TakeLast(Rest)
            .Concat(levels.Where(level => level.Chapter == chapter))
            .Select(level => level.Figure.NameId)
            .ToHashSet();
        var holiday = chapter.Island == 0 ? chapter.Folder : null;

        return sources.Silhouettes
            .Where(figure => HolidayOf(figure) == holiday && !resting.Contains(figure.NameId))
            .Where(figure => holiday != null || HasRoomFor(figure.Layout, curve.Tiles))
            .OrderBy(figure => uses[figure.NameId].Count() + (holiday == null ? figure.Layout.Tiles.Count / TilesPerUse : 0))
            .ThenBy(figure => holiday != null ? Math.Abs(figure.Layout.Tiles.Count - curve.Tiles * 0.6) : random.Next());
    }

    /// <summary>A big level needs a broad silhouette that fills the screen's width, and every level a pile worth digging into.</summary>
    private static bool HasRoomFor(Layout silhouette, int tiles)
    {
        var ground = silhouette.Tiles.Count;
        var isSlender = silhouette.Width < silhouette.Height * 0.75;
        return ground >= Math.Max(tiles * 0.45, tiles * 0.85 - 53) && ground <= tiles * (tiles < 64 ? 0.8 : 0.72)
            && !(isSlender && tiles >= 96);
    }

    /// <summary>A holiday has the silhouettes in the file of its name to itself.</summary>
    private string? HolidayOf(Figure figure)
    {
        var folder = $"holydays/{figure.Source.File.Name}";
        return sources.Chapters.Any(chapter => chapter.Folder == folder) ? folder : null;
    }

    private IEnumerable<Recipe> RecipesFor(Figure figure)
    {
        var uses = levels.ToLookup(level => level.RecipeName);
        return Recipe.All
            .Where(recipe => uses[recipe.Name].All(level => level.Figure != figure))
            .OrderBy(recipe => uses[recipe.Name].Count() + random.Next(4));
    }
}
