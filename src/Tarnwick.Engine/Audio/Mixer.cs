namespace Tarnwick.Engine;

/// <summary>Sums the playing sounds. The host pulls from it, on any thread.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    // Without a device nobody pulls, so the oldest voice makes room.
    private const int MaxVoices = 64;
    private const float Knee = 0.8f;

    // Music is read ahead between pieces, outside the lock.
    private const int PieceSamples = 2048;

    private static readonly List<Voice> voices = [];
    private static readonly Lock gate = new();
    private static volatile bool pulled;
    [ThreadStatic]
    private static List<ClipStream>? late;

    /// <summary>Fills the buffer with the next interleaved stereo samples.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        pulled = true;
        for (int at = 0; at < stereo.Length; at += PieceSamples)
        {
            var piece = stereo.Slice(at, Math.Min(PieceSamples, stereo.Length - at));
            ReadLateMusic(piece.Length);
            bool low = false;
            lock (gate)
            {
                for (int i = voices.Count - 1; i >= 0; i--)
                {
                    if (!voices[i].AddTo(piece))
                        RemoveAt(i);
                    else
                        low |= voices[i].Stream is { Low: true };
                }
            }
            if (low)
                ClipStream.Wake();
        }

        // A pile of sounds is rounded off instead of clipped.
        foreach (ref float sample in stereo)
        {
            float excess = Math.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    /// <summary>Guards the voices and what their clips hold.</summary>
    internal static Lock Gate => gate;

    internal static Voice Add(Voice voice)
    {
        voice.Prepare();
        lock (gate)
        {
            // Copies of a sound that start together are only that sound, much louder.
            if (voices.Exists(voice.Doubles))
            {
                voice.Stream?.Close();
                return voice;
            }
            if (voices.Count >= MaxVoices)
                RemoveAt(0);
            voices.Add(voice);
            voice.Clip.Played();
        }
        return voice;
    }

    internal static void Stop(Voice voice)
    {
        voice.Stop();
        Forget(voice);
    }

    /// <summary>
    /// For a voice that is stopped or played out by the frame clock. A device lets it end by itself; without one it goes at
    /// once, or a long piece of music would stay in memory.
    /// </summary>
    internal static void Forget(Voice voice)
    {
        if (pulled)
            return;
        lock (gate)
        {
            if (voices.Remove(voice))
                voice.Left();
        }
    }

    internal static void Reset()
    {
        pulled = false;
        lock (gate)
        {
            while (voices.Count > 0)
                RemoveAt(voices.Count - 1);
        }
    }

    private static void RemoveAt(int index)
    {
        var voice = voices[index];
        voices.RemoveAt(index);
        voice.Left();
    }

    /// <summary>
    /// Reads on the puller's thread what the reader thread has not brought in time for the next piece: better late from the
    /// file than a gap. Tests that pull seconds at once rely on it.
    /// </summary>
    private static void ReadLateMusic(int samples)
    {
        var due = late ??= [];
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Stream is { } stream && stream.IsShort(voice.FramesFor(samples)))
                    due.Add(stream);
            }
        }
        foreach (var stream in due)
            stream.Fill();
        due.Clear();
    }
}

/// <summary>One playing clip. Its gain follows the volume over a few milliseconds, so that no change clicks.</summary>
internal sealed class Voice(AudioClip clip, float delay, bool loop, float volume)
{
    private const float GainStep = 1f / 256;

    private readonly double step = (double)clip.SampleRate / Mixer.SampleRate;
    private double position = -delay * clip.SampleRate;
    private long laps;
    private float gain = volume;
    private volatile bool stopped;

    public float Volume { get; set; } = volume;

    public AudioClip Clip => clip;

    /// <summary>What a streamed clip is about to play; none for a clip held whole.</summary>
    public ClipStream? Stream { get; private set; }

    /// <summary>On the game's thread, outside the mixer's lock, before the voice joins the mixer.</summary>
    public void Prepare()
    {
        if (clip.Streamed)
            Stream = clip.OpenStream(loop);
        else
            clip.Hold();
    }

    /// <summary>Under the mixer's lock, when the voice leaves the mixer.</summary>
    public void Left()
    {
        clip.Unplayed();
        Stream?.Close();
    }

    public void Stop() => stopped = true;

    public bool Doubles(Voice other) => !loop && !other.stopped && other.Clip == clip && other.position == position;

    /// <summary>Frames of the clip, from the present one, that so many interleaved samples may reach.</summary>
    public long FramesFor(int samples) => (long)Math.Ceiling(samples / 2 * step) + 2;

    /// <summary>False once there is nothing more to play.</summary>
    public bool AddTo(Span<float> stereo)
    {
        var samples = Stream == null ? clip.Samples : default;
        int channels = clip.Channels, last = clip.Frames - 1;
        long ready = Stream?.Ready ?? 0;
        for (int i = 0; i + 1 < stereo.Length; i += 2, position += step)
        {
            if (position >= last && loop && last > 0)
            {
                position -= last;
                laps++;
            }
            if (position >= last || (stopped && gain == 0))
                return false;

            gain += Math.Clamp((stopped ? 0 : Volume) - gain, -GainStep, GainStep);
            if (position < 0)
                continue;
            int at = (int)position;
            float between = (float)(position % 1), scale = gain / short.MaxValue;
            if (Stream is not { } stream)
            {
                int left = at * channels, right = left + channels - 1;
                stereo[i] += float.Lerp(samples[left], samples[left + channels], between) * scale;
                stereo[i + 1] += float.Lerp(samples[right], samples[right + channels], between) * scale;
                continue;
            }

            long played = laps * last + at;
            int rightChannel = channels - 1;
            bool toTail = at + 1 == last;
            float nextLeft = toTail ? stream.Tail(0) : stream.At(played + 1, 0, ready);
            float nextRight = toTail ? stream.Tail(rightChannel) : stream.At(played + 1, rightChannel, ready);
            stereo[i] += float.Lerp(stream.At(played, 0, ready), nextLeft, between) * scale;
            stereo[i + 1] += float.Lerp(stream.At(played, rightChannel, ready), nextRight, between) * scale;
        }
        Stream?.KeepFrom(laps * last + (long)Math.Max(position, 0));
        return true;
    }
}
