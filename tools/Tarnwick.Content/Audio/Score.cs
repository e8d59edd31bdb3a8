/*
 * Turns the lines of a score into one list of timed notes. The constructor runs the statements in
 * order against shared state, so a voice, chord sequence or phrase must be defined before the
 * section that plays it, and a new time affects only later sections. Play matches phrases to
 * chords, PlayPart walks their steps, and Strike and Lengthen write the notes.
 */
namespace Tarnwick.Content.Audio;

/// <summary>Reads a piece of music: voices, chord sequences and phrases, and the order in which they are played.</summary>
internal sealed class Score
{
    // The instruments are mellow and have next to nothing above 8 kHz, so a higher rate would only cost disk space.
    private const int Rate = 20000;

    private readonly Dictionary<string, Voice> voices = [];
    /// <summary>
    /// Keys begin with the statement's keyword, so chords and a phrase may share a name.
    /// </summary>
    private readonly Dictionary<string, List<Bar>> sequences = [];
    private readonly List<Note> notes = [];

    // Players are never exact, and sound mechanical when they are.
    private readonly Random touch = new(1);
    /// <summary>
    /// Seconds in a bar, until a "time" statement sets it.
    /// </summary>
    private double barLength = 2;
    /// <summary>
    /// Where the next section starts, in seconds.
    /// </summary>
    private double now = .05;

    public Score(SourceFile file, Orchestra orchestra)
    {
        foreach (var statement in file.Lines.Select(line => new Statement(line)))
        {
            switch (statement.Word(0))
            {
                case "time":
                    statement.Allow("beats", "tempo");
                    // Three beats at a tempo of 90 last 3 * 60 / 90 = 2 seconds.
                    barLength = statement.Number("beats", 4) * 60 / statement.Number("tempo", 90);
                    break;
                case "voice":
                    statement.Allow("gain", "pan", "low");
                    var low = statement.ToPitch(statement.Option("low") ?? "c4");
                    voices[statement.Word(1)] =
                        new Voice(orchestra.Find(statement, 2), statement.Number("gain", 0), statement.Number("pan", 0), low);
                    break;
                case "chords" or "phrase":
                    AddBars(statement);
                    break;
                case "play":
                    Play(statement);
                    break;
                default:
                    throw statement.Error("expected \"time\", \"voice\", \"chords\", \"phrase\" or \"play\"");
            }
        }

        if (notes.Count == 0)
            throw file.Error(1, "the score plays nothing");
    }

    public Piece Piece => new(notes, Rate, Channels: 2, Studio.CommonLevel, Loudness.Integrated, Reverb: .4, RoomTime: 2.2);

    private void AddBars(Statement statement)
    {
        var name = $"{statement.Word(0)} {statement.Word(1)}";
        // A further line with the same name adds its bars to the end of the sequence.
        sequences.TryAdd(name, []);
        // A line without bars, or with a "|" at its end, yields an empty bar and is refused.
        foreach (var bar in string.Join(' ', statement.Words[2..]).Split('|', StringSplitOptions.TrimEntries))
            sequences[name].Add(bar.Length > 0 ? new Bar(bar.Split(' '), statement) : throw statement.Error("a bar is empty"));
    }

    private void Play(Statement section)
    {
        List<Bar> Find(string name) => sequences.GetValueOrDefault(name) ?? throw section.Error($"\"{name}\" is not defined");

        var chords = Find($"chords {section.Word(1)}");
        foreach (var (name, part) in section.Options)
        {
            var voice = voices.GetValueOrDefault(name) ?? throw section.Error($"there is no voice \"{name}\"");
            var phrase = Find($"phrase {part.TrimEnd('\'', ',')}");
            // A phrase repeats a whole number of times: 4 bars fill a section of 8 twice, but 3 do
            // not fit.
            if (chords.Count % phrase.Count != 0)
                throw section.Error($"the {phrase.Count} bars of \"{part}\" do not fill the section's {chords.Count}");
            // Each ' raises the part by an octave and each comma lowers it by one.
            PlayPart(voice, phrase, chords, 12 * (part.Count('\'') - part.Count(',')));
        }
        // Moves on only after the last part, so all parts of a section start together.
        now += chords.Count * barLength;
    }

    private void PlayPart(Voice voice, List<Bar> phrase, List<Bar> chords, int shift)
    {
        // Both carry over bar lines, so a bar may open with "-" to hold the last figure. At the
        // start of a section that holds a rest.
        var (sounding, pitches) = (".", Array.Empty<int>());
        for (var number = 0; number < chords.Count; number++)
        {
            var (bar, harmony) = (phrase[number % phrase.Count], chords[number]);
            var stepLength = barLength / bar.Steps.Length;
            for (var step = 0; step < bar.Steps.Length; step++)
            {
                var held = bar.Steps[step] == "-";
                sounding = held ? sounding : bar.Steps[step];
                // Whole-number division spreads the chords over the steps: with 8 steps and 2
                // chords, steps 0 to 3 take the first and 4 to 7 the second.
                var chord = Chord.Read(harmony.Steps[step * harmony.Steps.Length / bar.Steps.Length], harmony.Source);
                // A name that the chord does not know is read as a fixed note. A rest wants no
                // pitches, so holding it lengthens nothing.
                int[] wanted = sounding == "."
                    ? []
                    : [.. sounding.Split('+').SelectMany(name => chord.Pitches(name, voice.Lowest) ?? [bar.Source.ToPitch(name)])];

                // A held figure is struck again when the chord moves under it.
                if (held && wanted.SequenceEqual(pitches))
                    Lengthen(pitches.Length, stepLength);
                else
                    Strike(voice, pitches = wanted, shift, number + (double)step / bar.Steps.Length, stepLength);
            }
        }
    }

    /// <summary>
    /// Relies on the last strike's notes being the end of the list, one for each pitch. Adding
    /// other notes in between would stretch the wrong ones.
    /// </summary>
    private void Lengthen(int lastNotes, double seconds)
    {
        for (var i = notes.Count - lastNotes; i < notes.Count; i++)
            notes[i] = notes[i] with { Length = notes[i].Length + seconds };
    }

    /// <summary>
    /// Bars count from the section's start, so 2.5 is the middle of the third bar. Bar 2 gets the
    /// full swell: 1.2 + 2 = 3.2 dB.
    /// </summary>
    private void Strike(Voice voice, int[] pitches, int shift, double bars, double length)
    {
        // A bar leans on its first beat, and each four bars swell and ebb like a breath.
        var expression = (bars % 1 == 0 ? 1.2 : 0) + 2 * Math.Sin(Math.PI * (bars % 4) / 4);
        var start = now + bars * barLength + touch.NextDouble() * .012;
        // From the lowest pitch up, each note starts 12 ms after the one before, like a strummed
        // chord.
        foreach (var pitch in pitches.Order())
        {
            var gain = voice.Gain + expression - touch.NextDouble() * 2;
            // The octave shift comes in only here, so PlayPart compares held pitches without it.
            notes.Add(new Note(voice.Instrument, start, length, pitch + shift, gain, voice.Pan));
            start += .012;
        }
    }

    private sealed record Voice(Instrument Instrument, double Gain, double Pan, int Lowest);

    /// <summary>The steps share the bar's time equally.</summary>
    private sealed record Bar(string[] Steps, Statement Source);
}
