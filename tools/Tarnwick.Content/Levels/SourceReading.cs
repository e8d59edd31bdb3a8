namespace Tarnwick.Content.Levels;

/// <summary>What figures and plans have in common as texts.</summary>
internal static class SourceReading
{
    /// <summary>Groups the lines of the files under the headings that begin with the given word.</summary>
    public static List<(SourceLine Heading, List<SourceLine> Body)> Sections(this IEnumerable<SourceFile> files, string keyword)
    {
        var sections = new List<(SourceLine Heading, List<SourceLine> Body)>();
        foreach (var line in files.SelectMany(file => file.Lines))
        {
            if (line.Words[0] == keyword)
                sections.Add((line, []));
            else if (sections.Count > 0 && sections[^1].Heading.File == line.File)
                sections[^1].Body.Add(line);
            else
                throw line.Error($"expected a \"{keyword}\" heading");
        }

        return sections;
    }

    public static int ParseNumber(this SourceLine line, string word) =>
        int.TryParse(word, out var number) && number > 0 ? number : throw line.Error($"\"{word}\" is not a positive number");
}
