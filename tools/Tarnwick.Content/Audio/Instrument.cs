/*
 * Turns a block of statements into a reusable sound and renders notes with it. The constructor
 * reads the envelope from the first statement and the overtones from the rest; nothing changes
 * them afterwards, so one instrument can play many notes. Play works out the pitch at each sample,
 * adds the overtones into a new buffer, then shapes it with attack and release. Random numbers
 * come from the caller's generator, so the order of Play calls affects the result.
 */
namespace Tarnwick.Content.Audio;

/// <summary>A sum of sine partials and bands of noise, each dying away at its own pace, under one envelope.</summary>
internal sealed class Instrument
{
    /// <summary>A shorter attack or release is heard as a click.</summary>
    private const double ShortestRamp = .002;
    private const double VibratoHertz = 5;
    private const double VibratoOnset = .6;
    /// <summary>
    /// In cycles per sample, where .5 is the most a sampled signal can hold. At a rate of 20000
    /// this is 8400 Hz.
    /// </summary>
    private const double HighestPartial = .42;
    private const int SineSteps = 4096;

    /// <summary>
    /// One entry more than a full turn, because SineAt also reads the entry after the last step.
    /// </summary>
    private static readonly float[] Sine = [.. Enumerable.Range(0, SineSteps + 1).Select(i => (float)Math.Sin(Math.Tau * i / SineSteps))];

    private readonly List<Overtone> overtones = [];
    private readonly double attack;
    private readonly double release;
    private readonly double vibrato;

    public Instrument(List<Statement> block)
    {
        var head = block[0];
        head.Allow("attack", "release", "vibrato", "chorus");
        attack = Math.Max(ShortestRamp, head.Number("attack", 0));
        release = Math.Max(ShortestRamp, head.Number("release", .1));
        // Hundredths of a semitone become semitones, the unit of the bend: 20 gives .2.
        vibrato = head.Number("vibrato", 0) / 100;
        overtones.AddRange(block.Skip(1).SelectMany(ReadOvertones));

        // An octave has 1200 of these units, so 0 gives exactly 1 and no copies. The copies are
        // gathered in a list of their own first, as a list cannot grow while it is being
        // enumerated.
        var detune = Math.Pow(2, head.Number("chorus", 0) / 1200);
        if (detune != 1)
            overtones.AddRange([.. overtones.Select(each => each with { Ratio = each.Ratio * detune, Gain = each.Gain * .4 })]);
    }

    public float[] Play(Note note, int rate, Random random)
    {
        // The release sounds after the note's length. Its minimum leaves some samples even for a
        // note of length zero, and the test on cycles[0] below needs one.
        var samples = new float[(int)((note.Length + release) * rate)];
        var cycles = CyclesPerSample(note, rate, samples.Length);

        // Like strings and bars, high notes die sooner than low ones.
        var sustain = Math.Pow(2, (72 - note.Pitch) / 30);
        foreach (var overtone in overtones)
        {
            // The factor per sample that leaves a thousandth after the scaled decay. Pitch 42
            // doubles the decay and 102 halves it; an infinite decay gives a factor of 1.
            var fade = Math.Pow(.001, 1 / (overtone.Decay * sustain * rate));
            // A sine that would reach the limit at either end of the note is left out of all of
            // it. Noise is kept, with its centre held at the limit.
            if (overtone.NoiseWidth > 0)
                AddNoise(samples, cycles, overtone, fade, random);
            else if (overtone.Ratio * Math.Max(cycles[0], cycles[^1]) < HighestPartial)
                AddSine(samples, cycles, overtone, fade, random.NextDouble());
        }

        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / rate;
            // Stays at 1 for the note's length, then falls towards 0. Halfway through the release
            // it is .5, and the envelope is .5 * .5 = .25.
            var left = 1 - Math.Max(0, time - note.Length) / release;
            samples[i] *= (float)(Ease(time / attack) * Ease(left) * left);
        }
        return samples;
    }

    private static IEnumerable<Overtone> ReadOvertones(Statement statement)
    {
        statement.Allow("decay", "damping", "width");
        var decay = statement.Number("decay", double.PositiveInfinity);
        double Value(int word) => statement.ToNumber(statement.Word(word));
        // Harmonics take their gains in order: "harmonics 1 .5 decay=2" gives ratio 1 with a decay
        // of 2 s and ratio 2 with 1 s, as damping is 1 by default.
        return statement.Word(0) switch
        {
            "partial" => [new Overtone(Value(1), Value(2), decay)],
            "noise" => [new Overtone(Value(1), Value(2), decay, statement.Number("width", 1))],
            "harmonics" => Enumerable.Range(1, statement.Words.Length - 1)
                .Select(n => new Overtone(n, Value(n), decay / Math.Pow(n, statement.Number("damping", 1)))),
            _ => throw statement.Error("expected \"partial\", \"harmonics\" or \"noise\""),
        };
    }

    private float[] CyclesPerSample(Note note, int rate, int count)
    {
        var cycles = new float[count];
        // Pitch 69 is 440 Hz, or .022 cycles per sample at a rate of 20000.
        var steady = 440 * Math.Pow(2, (note.Pitch - 69) / 12) / rate;
        Array.Fill(cycles, (float)steady);
        for (var i = 0; i < count && (note.Glide != 0 || vibrato != 0); i++)
        {
            var time = (double)i / rate;
            // In semitones. The glide reaches its end at the note's length and holds there through
            // the release.
            var bend = note.Glide * Math.Min(1, time / note.Length) + vibrato * Ease(time / VibratoOnset) * SineAt(time * VibratoHertz);
            cycles[i] = (float)(steady * double.Exp2(bend / 12));
        }
        return cycles;
    }

    /// <summary>
    /// Phase counts turns and is summed sample by sample, so a bending pitch never makes the wave
    /// jump.
    /// </summary>
    private static void AddSine(float[] samples, float[] cycles, Overtone overtone, double fade, double phase)
    {
        var gain = overtone.Gain;
        for (var i = 0; i < samples.Length && gain > 1e-5; i++, gain *= fade)
        {
            samples[i] += (float)(gain * SineAt(phase));
            phase += cycles[i] * overtone.Ratio;
        }
    }

    /// <summary>White noise through two state-variable band-pass filters that follow the note's pitch.</summary>
    private static void AddNoise(float[] samples, float[] cycles, Overtone overtone, double fade, Random random)
    {
        Span<(double Band, double Low)> filters = stackalloc (double, double)[2];
        var (gain, width) = (overtone.Gain, overtone.NoiseWidth);
        for (var i = 0; i < samples.Length && gain > 1e-5; i++, gain *= fade)
        {
            var tuning = Math.Tan(Math.PI * Math.Min(HighestPartial, cycles[i] * overtone.Ratio));
            // Uniform noise in -1 to 1 has a mean square of 1/3, hence the 3. Dividing by tuning
            // and width makes up for the power that a narrower or lower band lets through.
            var value = (random.NextDouble() * 2 - 1) * Math.Sqrt(3 / (tuning * width));
            foreach (ref var state in filters)
            {
                // Solves the filter for this sample from the state of the last one. Both new
                // states need the old band, so they are set together.
                var band = (state.Band + tuning * (value - state.Low)) / (1 + tuning * (tuning + width));
                state = (2 * band - state.Band, state.Low + 2 * tuning * band);
                value = band * width;
            }
            samples[i] += (float)(gain * value);
        }
    }

    private static double SineAt(double turns)
    {
        // Only the fraction of a turn counts: 2.25 turns land on step 1024, a quarter of the way
        // round.
        var place = (turns - Math.Floor(turns)) * SineSteps;
        var step = (int)place;
        return Sine[step] + (Sine[step + 1] - Sine[step]) * (place - step);
    }

    /// <summary>
    /// Runs from 0 to 1 with a level start and end. Only the upper end is clamped, so shares must
    /// not be negative.
    /// </summary>
    private static double Ease(double share) => share >= 1 ? 1 : share * share * (3 - 2 * share);

    /// <summary>A sine, or a band of noise when it has a width. It falls by 60 dB in <paramref name="Decay"/> seconds.</summary>
    private sealed record Overtone(double Ratio, double Gain, double Decay, double NoiseWidth = 0);
}
