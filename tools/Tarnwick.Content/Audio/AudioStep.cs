namespace Tarnwick.Content.Audio;

/// <summary>Synthesises the sound effects and the music.</summary>
public sealed class AudioStep : IStep
{
    private const string InstrumentsPath = "sounds/instruments.txt";

    public IEnumerable<Job> Plan(Sources sources)
    {
        if (sources.Find(InstrumentsPath) is not { } instruments)
            yield break;

        var orchestra = new Orchestra(instruments);
        foreach (var file in sources.In("music", ".score"))
            yield return Record($"music/{file.Name}.wav", [.. file.Lines], new Score(file, orchestra).Piece);

        foreach (var block in sources.In("sounds", ".sounds").SelectMany(file => Statement.ReadBlocks(file, "sound")))
        {
            var lines = block.ConvertAll(statement => statement.Line);
            yield return Record($"sounds/{block[0].Word(1)}.wav", lines, SoundEffect.Read(block, orchestra));
        }

        Job Record(string path, List<SourceLine> lines, Piece piece) =>
            new(path, [instruments.Text, .. lines.Select(line => line.Text)], output => output.Write(path, Studio.Record(piece)))
            {
                Blame = lines[0].Error,
            };
    }
}
