namespace Tarnwick.Content.Audio;

/// <summary>
/// Reads a sound effect: a heading, then a run of notes on one instrument a line. The heading's level is in LU from the music's
/// loudness, measured over the loudest 400 ms, so that sounds and music keep their balance whatever either is made of.
/// </summary>
internal static class SoundEffect
{
    private const int Rate = 44100;

    public static Piece Read(List<Statement> block, Orchestra orchestra)
    {
        var head = block[0];
        head.Allow("level", "reverb");
        var notes = block.Skip(1).SelectMany(run => ReadRun(run, orchestra)).ToList();
        return notes.Count > 0
            ? new Piece(notes, Rate, Channels: 1, Studio.CommonLevel + head.Number("level", 0), Loudness.Momentary, head.Number("reverb", .2), RoomTime: .9)
            : throw head.Error("the sound has no notes");
    }

    private static IEnumerable<Note> ReadRun(Statement run, Orchestra orchestra)
    {
        run.Allow("at", "step", "hold", "gain", "swell");
        var instrument = orchestra.Find(run, 0);
        var step = run.Number("step", .08);
        return run.Words.Skip(1).SelectMany((word, index) => word == "." ? [] : word.Split('+').Select(name =>
        {
            var pitches = name.Split('>').Select(run.ToPitch).ToArray();
            var gain = run.Number("gain", 0) + index * run.Number("swell", 0);
            return new Note(instrument, run.Number("at", 0) + index * step, run.Number("hold", step), pitches[0], gain)
            {
                Glide = pitches[^1] - pitches[0],
            };
        }));
    }
}
