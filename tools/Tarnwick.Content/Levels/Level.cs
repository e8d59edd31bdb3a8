/*
 * Turns a plan line into a level. Read splits off the dead-end mark, looks up the figure and picks
 * the form by word count: two words take the figure's own layout, while five go through Stack,
 * which builds one by recipe. An unknown name or an impossible recipe is thrown as an error on
 * that line.
 */
namespace Tarnwick.Content.Levels;

/// <summary>A level built from its line in a plan.</summary>
public sealed record Level(Chapter Chapter, int Number, Figure Figure, Layout Layout, bool HasDeadEnd, SourceLine Source)
{
    public const string DeadEndMark = "dead-end";

    /// <summary>Empty for a level that is drawn by hand.</summary>
    public string RecipeName => Figure.Layout.Layers == 1 ? Source.Words.ElementAtOrDefault(2) ?? "" : "";

    /// <summary>Builds "NUMBER FIGURE" as drawn, and "NUMBER SILHOUETTE RECIPE TILES LAYERS" by its recipe.</summary>
    public static Level Read(Chapter chapter, SourceLine line, IReadOnlyDictionary<string, Figure> figures)
    {
        // The mark must go before the count: "7 KEY RECIPE 96 4 dead-end" has six words, and five
        // without it.
        var hasDeadEnd = line.Words[^1] == DeadEndMark;
        var words = hasDeadEnd ? line.Words[..^1] : line.Words;
        if (words.Length is not (2 or 5))
            throw line.Error("expected \"NUMBER FIGURE\" or \"NUMBER SILHOUETTE RECIPE TILES LAYERS\"");

        var figure = figures.GetValueOrDefault(words[1]) ?? throw line.Error($"no figure is called \"{words[1]}\"");
        var layout = words.Length == 2 ? figure.Layout : Stack(chapter, figure, words, line);
        return new Level(chapter, line.ParseNumber(words[0]), figure, layout, hasDeadEnd, line);
    }

    private static Layout Stack(Chapter chapter, Figure figure, string[] words, SourceLine line)
    {
        var recipe = Recipe.All.FirstOrDefault(known => known.Name == words[2]) ?? throw line.Error($"no recipe is called \"{words[2]}\"");
        var layout = new Stacker(figure.Layout).Stack(recipe, line.ParseNumber(words[3]), line.ParseNumber(words[4]))
            ?? throw line.Error($"{recipe.Name} cannot make {words[3]} tiles in {words[4]} layers on {figure.Key}");
        // Only recipe levels get star tiles here; a drawn twilight level must bring its own '*'
        // marks.
        return chapter.IsTwilight ? StarBurial.Bury(layout) ?? throw line.Error("no place to bury the star tiles") : layout;
    }
}
