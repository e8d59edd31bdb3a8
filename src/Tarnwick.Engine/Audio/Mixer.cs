namespace Tarnwick.Engine;

/// <summary>Sums the playing sounds. The host pulls from it, on any thread.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    // Without a device nobody pulls, so the oldest voice makes room.
    private const int MaxVoices = 64;
    private const float Knee = 0.8f;

    private static readonly List<Voice> voices = [];
    private static readonly Lock gate = new();
    private static volatile bool pulled;

    /// <summary>Fills the buffer with the next interleaved stereo samples.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        pulled = true;
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].AddTo(stereo))
                    RemoveAt(i);
            }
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
        voice.Clip.Hold();
        lock (gate)
        {
            // Copies of a sound that start together are only that sound, much louder.
            if (voices.Exists(voice.Doubles))
                return voice;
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
                voice.Clip.Unplayed();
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
        var clip = voices[index].Clip;
        voices.RemoveAt(index);
        clip.Unplayed();
    }
}

/// <summary>One playing clip. Its gain follows the volume over a few milliseconds, so that no change clicks.</summary>
internal sealed class Voice(AudioClip clip, float delay, bool loop, float volume)
{
    private const float GainStep = 1f / 256;

    private double position = -delay * clip.SampleRate;
    private float gain = volume;
    private volatile bool stopped;

    public float Volume { get; set; } = volume;

    public AudioClip Clip => clip;

    public void Stop() => stopped = true;

    public bool Doubles(Voice other) => !loop && !other.stopped && other.Clip == clip && other.position == position;

    /// <summary>False once there is nothing more to play.</summary>
    public bool AddTo(Span<float> stereo)
    {
        var samples = clip.Samples;
        int channels = clip.Channels, last = clip.Frames - 1;
        double step = (double)clip.SampleRate / Mixer.SampleRate;
        for (int i = 0; i + 1 < stereo.Length; i += 2, position += step)
        {
            if (position >= last && loop && last > 0)
                position -= last;
            if (position >= last || (stopped && gain == 0))
                return false;

            gain += Math.Clamp((stopped ? 0 : Volume) - gain, -GainStep, GainStep);
            if (position < 0)
                continue;
            int at = (int)position * channels, right = at + channels - 1;
            float between = (float)(position % 1), scale = gain / short.MaxValue;
            stereo[i] += float.Lerp(samples[at], samples[at + channels], between) * scale;
            stereo[i + 1] += float.Lerp(samples[right], samples[right + channels], between) * scale;
        }
        return true;
    }
}
