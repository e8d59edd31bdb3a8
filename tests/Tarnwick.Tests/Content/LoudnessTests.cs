/*
 * Tests loudness measurement, mastering and the peak check of the audio build step on made-up
 * signals whose level is known beforehand. Tone builds each signal from pairs of seconds and peak
 * decibels, as one array of samples per channel. The measured result is then compared with the
 * level that follows from the pairs.
 */
using Tarnwick.Content.Audio;
using Tarnwick.Content.Pipeline;

namespace Tarnwick.Tests.Content;

public class LoudnessTests
{
    // Tones of 1 kHz, each part given as (seconds, dBFS of its peak): the quiet parts fall below the relative gate.
    [Theory]
    [InlineData(48000, 2, -23.0, new[] { 20.0, -23 })]
    [InlineData(44100, 2, -23.0, new[] { 20.0, -23 })]
    [InlineData(20000, 2, -23.0, new[] { 20.0, -23 })]
    [InlineData(44100, 1, -20.0, new[] { 20.0, -20 })] // a mono sound is heard on both speakers
    [InlineData(48000, 2, -23.0, new[] { 10.0, -36, 60, -23, 10, -36 })]
    [InlineData(48000, 2, -23.0, new[] { 10.0, -72, 10, -36, 60, -23, 10, -36, 10, -72 })]
    public void Steady_tones_measure_their_level_and_quiet_stretches_are_gated_out(int rate, int channels, double lufs, double[] parts)
    {
        var tone = Tone(rate, channels, parts);

        // A sine's mean power lies 3 dB below its peak and two equal channels add 3 dB, so a
        // stereo tone peaking at -23 measures -23. The values are compared to one decimal place.
        Assert.Equal(lufs, Loudness.Integrated(tone, rate), 1);
    }

    [Fact]
    public void Bass_counts_for_less_than_the_middle_and_silence_for_nothing()
    {
        const int rate = 44100;
        double Of(double hertz) => Loudness.Integrated(Tone(rate, 2, [5, -23], hertz), rate);

        Assert.InRange(Of(1000) - Of(30), 2, 10);
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated([new float[rate], new float[rate]], rate));
    }

    [Theory]
    [InlineData(.05)]
    [InlineData(.3)]
    public void A_short_sound_counts_as_padded_with_silence_to_400_ms(double seconds)
    {
        const int rate = 44100;
        var click = Tone(rate, 1, [seconds, -10]);

        // The sound's energy is spread over the whole block: 0.3 s of 0.4 s costs about 1.2 dB and
        // gives -11.2, while 0.05 s costs about 9 dB and gives -19.
        Assert.Equal(-10 + 10 * Math.Log10(seconds / Loudness.BlockSeconds), Loudness.Momentary(click, rate), 0.1);
    }

    [Fact]
    public void Mastering_reaches_the_loudness_and_holds_down_the_peaks()
    {
        const int rate = 20000;
        // A soft tone with a sharp knock every half second: raising it 20 dB would put the knocks far over full scale.
        var music = Tone(rate, 2, [8, -40]);
        // Each knock lasts 40 samples, or 2 ms, and replaces the tone instead of adding to it. It
        // peaks near 0.24, so ten times as loud it would reach 2.4. The last one starts half a
        // second before the end, so the index stays in range.
        for (var knock = 0; knock < 8 * rate; knock += rate / 2)
        {
            for (var i = 0; i < 40; i++)
                music[0][knock + i] = music[1][knock + i] = (float)(.3 * Math.Sin(i * .7) * Math.Exp(-i / 10.0));
        }

        // Master changes the samples in place, which is why the same array is measured afterwards.
        Mastering.Master(music, rate, -16, Loudness.Integrated);

        Assert.Equal(-16, Loudness.Integrated(music, rate), 0.2);
        Assert.True(Loudness.PeakDecibels(music) <= Mastering.Ceiling + .01);
    }

    [Fact]
    public void A_file_that_peaks_too_high_fails_the_build()
    {
        var line = new SourceLine(new SourceFile("sounds/x.sounds", "/content/sounds/x.sounds", "sound ding"), 1, "sound ding");
        byte[] Record(double peak) => Studio.Encode(Tone(20000, 1, [1, peak]), 20000, 20000);

        Assert.NotNull(AudioStep.Check(Record(-1.5), Loudness.Momentary, line));
        var error = Assert.Throws<ContentException>(() => AudioStep.Check(Record(0), Loudness.Momentary, line));
        Assert.Contains("x.sounds(1): error: the recording peaks at", error.Message);
    }

    /// <summary>
    /// The total sample count drives the sine, so its phase runs on unbroken from part to part and
    /// only the loudness changes. Each channel gets its own copy, so writing to one leaves the
    /// other alone.
    /// </summary>
    private static float[][] Tone(int rate, int channels, double[] parts, double hertz = 1000)
    {
        var samples = new List<float>();
        for (var part = 0; part < parts.Length; part += 2)
        {
            var amplitude = Loudness.Amplitude(parts[part + 1]);
            for (var i = 0; i < (int)(parts[part] * rate); i++)
                samples.Add((float)(amplitude * Math.Sin(Math.Tau * hertz * samples.Count / rate)));
        }
        return [.. Enumerable.Range(0, channels).Select(_ => samples.ToArray())];
    }
}
