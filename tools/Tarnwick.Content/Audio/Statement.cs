using System.Globalization;

namespace Tarnwick.Content.Audio;

/// <summary>A line of an audio source: plain words, and options written as name=value.</summary>
internal sealed class Statement(SourceLine line)
{
    public SourceLine Line => line;

    public string[] Words { get; } = [.. line.Words.Where(word => !word.Contains('='))];

    public (string Name, string Value)[] Options { get; } =
        [.. line.Words.Select(word => word.Split('=', 2)).Where(pair => pair.Length == 2).Select(pair => (pair[0], pair[1]))];

    /// <summary>Cuts a file into blocks, each led by a line that starts with the keyword.</summary>
    public static List<List<Statement>> ReadBlocks(SourceFile file, string keyword)
    {
        var blocks = new List<List<Statement>>();
        foreach (var statement in file.Lines.Select(each => new Statement(each)))
        {
            if (statement.Word(0) == keyword)
                blocks.Add([]);
            (blocks.LastOrDefault() ?? throw statement.Error($"expected \"{keyword}\"")).Add(statement);
        }
        return blocks;
    }

    public string Word(int index) => Words.ElementAtOrDefault(index) ?? throw Error("the line ends too soon");

    public string? Option(string name) => Options.LastOrDefault(option => option.Name == name).Value;

    public double Number(string option, double otherwise) => Option(option) is { } text ? ToNumber(text) : otherwise;

    public double ToNumber(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw Error($"\"{text}\" is not a number");

    /// <summary>Reads a note such as "c4" (middle C, 60), "f#5" or "bb3" as a count of semitones.</summary>
    public int ToPitch(string text) => text is [_, .., >= '0' and <= '9'] && Chord.PitchClass(text[..^1]) is { } pitchClass
        ? pitchClass + 12 * (text[^1] - '0' + 1)
        : throw Error($"\"{text}\" is not a note");

    /// <summary>Refuses any other option, since a misspelt one would silently do nothing.</summary>
    public void Allow(params string[] names)
    {
        if (Options.Select(option => option.Name).Except(names).FirstOrDefault() is { } unknown)
            throw Error($"there is no option \"{unknown}\" here");
    }

    public ContentException Error(string problem) => line.Error(problem);
}
