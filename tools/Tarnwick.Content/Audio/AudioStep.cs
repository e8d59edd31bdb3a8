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
            yield return Record($"music/{file.Name}.wav", file.Text, new Score(file, orchestra).Piece);

        foreach (var block in sources.In("sounds", ".sounds").SelectMany(file => Statement.ReadBlocks(file, "sound")))
        {
            var text = string.Join('\n', block.Select(statement => statement.Line.Text));
            yield return Record($"sounds/{block[0].Word(1)}.wav", text, SoundEffect.Read(block, orchestra));
        }

        Job Record(string path, string text, Piece piece) =>
            new(path, [instruments.Text, text], output => output.Write(path, Studio.Record(piece)));
    }
}
