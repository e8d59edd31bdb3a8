/*
 * Turns the text sources of each language into one gametexts file. Plan reads the English first,
 * because both the checks and the output are led by its ids, and then handles the languages in
 * parallel through Work.Map. Read stops at the first malformed line of a language, whereas Check
 * gathers all its findings before it throws. Work.Map then reports the faults of the languages
 * together.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Table = System.Collections.Generic.SortedDictionary<int, Tarnwick.Content.Pipeline.SourceLine>;

namespace Tarnwick.Content.Texts;

/// <summary>Joins each language's files into one table, and holds the translations against the English.</summary>
public sealed partial class TextStep : IStep
{
    public string Activity => "joining texts";

    /// <summary>
    /// The suffix only shapes the output's name: "de" gives gametexts_de.txt, while "ru" has none
    /// and gives gametexts.txt.
    /// </summary>
    private static readonly (string Language, string Suffix)[] Languages =
        [("en", "_en"), ("ru", ""), ("de", "_de"), ("es", "_es"), ("fr", "_fr"), ("pt", "_pt")];

    public IEnumerable<Job> Plan(Sources sources)
    {
        var english = Read(sources, "en");
        return Work.Map(Languages, each =>
        {
            var table = Read(sources, each.Language);
            // A language without a single line is let through unchecked, and its file is then
            // filled with the English lines.
            if (table.Count > 0)
                Check(table, english, each.Language);
            // Walks the English ids in ascending order, so each output has the same ids in the
            // same places. The whole source line is written, id included.
            var lines = english.Select(entry => table.GetValueOrDefault(entry.Key, entry.Value).Text + "\n");
            return Job.ForText($"gametexts{each.Suffix}.txt", string.Concat(lines));
        });
    }

    private static Table Read(Sources sources, string language)
    {
        var table = new Table();
        foreach (var line in sources.In($"texts/{language}", ".txt").SelectMany(file => file.Lines))
        {
            // "12 Play again" splits into "12" and "Play again"; a lone "12" gives one part and is
            // refused, as is a tab in place of the space.
            if (line.Text.Split(' ', 2) is not [var number, _] || !int.TryParse(number, CultureInfo.InvariantCulture, out var id))
                throw line.Error("expected an id, a space and the text");
            // Lines that begin with "//" were already dropped as comments, so this meets only
            // those that hold it further on.
            if (line.Text.Contains("//", StringComparison.Ordinal))
                throw line.Error("the game skips a line that holds \"//\"");
            if (!table.TryAdd(id, line))
                throw line.Error($"text {id} is already defined in {table[id].File.Path}, line {table[id].Number}");
        }
        return table;
    }

    private static void Check(Table table, Table english, string language)
    {
        var faults = new List<ContentException>();
        foreach (var (id, line) in table)
        {
            if (!english.TryGetValue(id, out var original))
                faults.Add(line.Error($"text {id} does not exist in English"));
            else if (Placeholders(line) != Placeholders(original))
                faults.Add(line.Error($"text {id} has the placeholders [{Placeholders(line)}], but [{Placeholders(original)}] in English"));
        }

        // A missing text has no line of its own in the translation, so the fault points at the
        // English one.
        faults.AddRange(english.Where(entry => !table.ContainsKey(entry.Key))
            .Select(entry => entry.Value.Error($"text {entry.Key} is missing in \"{language}\"")));
        if (faults.Count > 0)
            throw new ContentException(faults);
    }

    /// <summary>
    /// Sorting and dropping repeats lets a translation reorder or repeat them: "{1} of {0}, {0}"
    /// gives "{0} {1}".
    /// </summary>
    private static string Placeholders(SourceLine line) =>
        string.Join(' ', Placeholder().Matches(line.Text).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal));

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();
}
