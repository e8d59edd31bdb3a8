/*
 * Compares clips streamed from a file with the same clips held whole, sample by sample. Heard
 * plays one clip through the static Mixer in uneven pulls and returns what came out; Wav makes the
 * noise that most cases play. The Mixer is reset around each hearing so that no earlier sound
 * leaks into the comparison. Other cases watch how many bytes the streams hold, and what is heard
 * when the file is spoiled before or during play.
 */
using System.Buffers.Binary;

namespace Tarnwick.Tests.Engine;

/// <summary>Long clips are read from their files while they play; they must sound exactly as if held whole.</summary>
public class MusicStreamTests : EngineTest
{
    /// <summary>
    /// Counts samples, not frames: a second of stereo is two values for each tick of the sample
    /// rate.
    /// </summary>
    private const int Second = 2 * Mixer.SampleRate;

    // The pieces a device asks for, now and then a long pull that outruns the reader thread.
    private static readonly int[] Pulls = [2048, 882, Second, 2048, 5 * Second / 2, 4096];

    [Theory]
    [InlineData(44100, 2, 4.0f, false, 0f)]
    [InlineData(32000, 2, 2.5f, true, 0.3f)] // resampled up, wrapping four times
    [InlineData(48000, 1, 1.7f, true, 0f)] // resampled down, mono
    [InlineData(22050, 2, 3.0f, false, 0.25f)] // ends while pulled
    public void A_streamed_clip_mixes_to_the_same_samples_as_one_held_whole(int rate, int channels, float seconds, bool loop, float delay)
    {
        var wav = Wav(rate, channels, seconds, seed: rate);
        // The last argument decides the form: with long.MaxValue the clip is held whole, with 0 it
        // is streamed. The assertion below makes sure that two different forms are compared.
        var whole = AudioClip.FromWav("whole", () => new MemoryStream(wav), long.MaxValue)!;
        var streamed = AudioClip.FromWav("streamed", () => new MemoryStream(wav), 0)!;
        Assert.Equal((false, true), (whole.Streamed, streamed.Streamed));

        Assert.Equal(Heard(whole, loop, delay, 12 * Second), Heard(streamed, loop, delay, 12 * Second));
    }

    [Fact]
    public void Music_from_the_content_sounds_the_same_streamed_and_two_pieces_at_once_hold_little()
    {
        var theme = Resources.LoadClip("music/theme_1")!;
        var other = Resources.LoadClip("music/theme_2")!;
        Assert.True(theme.Streamed && other.Streamed && !theme.Held);
        var whole = AudioClip.FromWav("whole", () => Stage.Host.Content.Open("music/theme_1.wav"), long.MaxValue)!;
        Assert.Equal(Heard(whole, false, 0, 6 * Second), Heard(theme, false, 0, 6 * Second));
        Mixer.Reset();

        // A crossfade: both pieces play while a minute goes by, pulled as a device would.
        Assert.True(SpinWait.SpinUntil(() => ClipStream.BytesHeld == 0, 2000));
        long most = 0;
        var (first, second) = (Box("first").Add(new AudioSource { Clip = theme }), Box("second").Add(new AudioSource { Clip = other }));
        first.Play();
        second.Play(delay: 0.5f);
        var piece = new float[2048];
        for (int pulled = 0; pulled < 60 * Second; pulled += piece.Length)
        {
            Mixer.Mix(piece);
            most = Math.Max(most, ClipStream.BytesHeld);
        }
        // The product is taken before the shift, so the limit is 400 << 10, or 409,600 bytes for
        // both pieces. The lower bound of 1 shows that streaming took place.
        Assert.InRange(most, 1, 2 * 200 << 10);
        // The last piece must still sound after a minute, or the small memory would prove nothing.
        Assert.InRange(piece.Max(Math.Abs), 0.01f, 1);

        first.Stop();
        second.Stop();
        // Stopping is followed by one more pull, as it is in mixing that the Mixer gets to act on
        // it.
        Mixer.Mix(new float[Second]);
        Assert.True(SpinWait.SpinUntil(() => ClipStream.BytesHeld == 0, 2000), "the reader lets go of the rings");
    }

    [Theory]
    [InlineData("missing", false)]
    [InlineData("cut short", false)]
    [InlineData("cut short", true)]
    [InlineData("rewritten", true)]
    public void A_music_file_that_goes_wrong_plays_what_it_had_then_silence(string fault, bool midPlay)
    {
        var wav = Wav(44100, 2, 6, seed: 3);
        // The process id keeps test runs that go on side by side from writing to the same file.
        var path = Path.Combine(Path.GetTempPath(), $"tarnwick-music-{Environment.ProcessId}.wav");
        File.WriteAllBytes(path, wav);
        Stream? Open() => File.Exists(path) ? File.OpenRead(path) : null;
        // Heard in full before the file is touched, so it can serve as the measure for the spoiled
        // clip.
        var expected = Heard(AudioClip.FromWav("whole", Open, long.MaxValue)!, false, 0, 7 * Second);
        Mixer.Reset();
        // Opened while the file is still good; the fault comes between this and a later read.
        var clip = AudioClip.FromWav("streamed", Open, 0)!;
        void Spoil()
        {
            if (fault == "missing")
                File.Delete(path);
            else if (fault == "cut short")
                File.WriteAllBytes(path, wav[..(wav.Length / 3)]);
            else
                File.WriteAllBytes(path, Wav(22050, 1, 9, seed: 4));
        }

        try
        {
            if (!midPlay)
                Spoil();
            Box("source").Add(new AudioSource { Clip = clip }).Play();
            var heard = new float[7 * Second];
            // Half a second is taken from the good file, so in the mid-play cases at least that
            // much has to match.
            Mixer.Mix(heard.AsSpan(0, Second / 2));
            if (midPlay)
                Spoil();
            for (int at = Second / 2; at < heard.Length; at += 2048)
                Mixer.Mix(heard.AsSpan(at, Math.Min(2048, heard.Length - at)));

            // Counts the samples up to the first difference. The upper bound demands that there is
            // one, for otherwise the fault went unnoticed, and from there on only silence is
            // allowed, not noise from a wrong offset or format.
            int same = heard.Zip(expected).TakeWhile(pair => pair.First == pair.Second).Count();
            Assert.InRange(same, midPlay ? Second / 2 : 0, heard.Length - 1);
            Assert.All(heard[same..], sample => Assert.Equal(0, sample));
        }
        finally
        {
            Mixer.Reset();
            File.Delete(path);
        }
    }

    /// <summary>Plays the clip alone, with a change of volume on the way, pulled in uneven pieces.</summary>
    private static float[] Heard(AudioClip clip, bool loop, float delay, int samples)
    {
        Mixer.Reset();
        var source = Box("source").Add(new AudioSource { Clip = clip, Loop = loop });
        source.Play(delay);
        var heard = new float[samples];
        // The step uses the same index as the pull just made and then moves it on, so the pieces
        // join without gap or overlap. The last one is cut to what is left.
        for (int at = 0, pull = 0; at < samples; at += Pulls[pull++ % Pulls.Length])
        {
            // The fourth pull starts after 2048 + 882 + Second samples, so both forms change
            // volume at the same sample.
            if (pull == 3)
                source.Volume = 0.4f;
            Mixer.Mix(heard.AsSpan(at, Math.Min(Pulls[pull % Pulls.Length], samples - at)));
        }
        Mixer.Reset();
        return heard;
    }

    /// <summary>A file as the content build writes it, full of noise so that every sample counts.</summary>
    private static byte[] Wav(int rate, int channels, float seconds, int seed)
    {
        // Frames are cut to a whole number before the channels are counted, so no frame is left
        // half written: 32000 * 2.5 * 2 is 160,000 samples in 320,044 bytes.
        int samples = (int)(rate * seconds) * channels;
        var bytes = new byte[44 + samples * sizeof(short)];
        "RIFF"u8.CopyTo(bytes);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        // The seed makes the noise repeatable, and its peak of 12000 out of 32768 stays well below
        // full scale.
        var random = new Random(seed);
        for (int i = 0; i < samples; i++)
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(44 + i * sizeof(short)), (short)random.Next(-12000, 12000));
        return bytes;
    }
}
