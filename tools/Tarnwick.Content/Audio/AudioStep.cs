/*
 * Plans one WAV job for each score and each sound block, all played by one orchestra read from the
 * instruments file. Scores and blocks are read while the plan is enumerated; recording and the
 * peak check wait until a job writes its output.
 */
namespace Tarnwick.Content.Audio;

/// <summary>Synthesises the sound effects and the music.</summary>
public sealed class AudioStep : IStep
{
    public string Activity => "synthesising sound";

    private const string InstrumentsPath = "sounds/instruments.txt";

    public IEnumerable<Job> Plan(Sources sources)
    {
        // Without the instruments file nothing is planned, even if scores or sounds exist.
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
            new(path, [instruments.Text, .. lines.Select(line => line.Text)],
                output => output.Write(path, Check(Studio.Record(piece), piece.Measure, lines[0])))
            {
                Blame = lines[0].Error,
            };
    }

    /// <summary>The finished file, measured as it will be played; one whose peaks reach too high fails the build.</summary>
    public static byte[] Check(byte[] wav, Func<float[][], int, double> measure, SourceLine source)
    {
        var (channels, rate) = Studio.Decode(wav);
        // Only the peak decides, and one equal to the limit fails too; the loudness is just
        // reported in the error.
        var (loudness, peak) = (measure(channels, rate), Loudness.PeakDecibels(channels));
        return peak < Studio.PeakLimit
            ? wav
            : throw source.Error(FormattableString.Invariant(
                $"the recording peaks at {peak:0.0} dBFS, above {Studio.PeakLimit} dBFS ({loudness:0.0} LUFS)"));
    }
}
