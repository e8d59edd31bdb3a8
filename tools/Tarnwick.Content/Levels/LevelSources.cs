/*
 * Loads figures and chapters on construction, and reads the plans on each ReadLevels call. Plans
 * are first gathered by chapter, and levels are built only once all headings and numbering have
 * passed. Comparing levels with each other is left to LevelRules.
 */
namespace Tarnwick.Content.Levels;

/// <summary>The figures and plans under content/levels.</summary>
public sealed class LevelSources(Sources sources)
{
    public const string PlanFolder = "levels/plans";

    public IReadOnlyDictionary<string, Figure> Figures { get; } =
        Figure.ReadAll(sources.In("levels/silhouettes", ".txt").Concat(sources.In("levels/drawn", ".txt")));

    /// <summary>Every chapter that the game offers, in its order.</summary>
    public IReadOnlyList<Chapter> Chapters { get; } = Chapter.ReadAll(sources);

    /// <summary>
    /// Goes by height, not folder, so a one-layer figure from levels/drawn counts too.
    /// </summary>
    public IEnumerable<Figure> Silhouettes => Figures.Values.Where(figure => figure.Layout.Layers == 1);

    /// <summary>The levels of every plan, in the order of the game's chapters, not yet checked.</summary>
    public List<Level> ReadLevels()
    {
        var plans = new Dictionary<Chapter, List<SourceLine>>();
        foreach (var (heading, lines) in sources.In(PlanFolder, ".txt").Sections("chapter"))
        {
            var chapter = Chapters.FirstOrDefault(known => known.Folder == heading.Words[^1])
                ?? throw heading.Error("the game has no such chapter");
            if (!plans.TryAdd(chapter, lines))
                throw heading.Error($"{chapter.Folder} is planned twice");
            // For a chapter of 3 levels only 1, 2, 3 passes; a gap, repeat, swap or surplus line
            // fails.
            if (!lines.Select(line => line.ParseNumber(line.Words[0])).SequenceEqual(Enumerable.Range(1, chapter.LevelCount)))
                throw heading.Error($"{chapter.Folder} needs levels 1 to {chapter.LevelCount}, in order");
        }

        // Follows chapter order, not file order, and passes over chapters without a plan, which
        // Drafter fills and LevelStep rejects.
        var entries = Chapters.Where(plans.ContainsKey).SelectMany(chapter => plans[chapter], (chapter, line) => (chapter, line));
        return [.. Work.Map([.. entries], entry => Level.Read(entry.chapter, entry.line, Figures))];
    }
}
