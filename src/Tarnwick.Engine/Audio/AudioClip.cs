using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>A sound in memory: 16-bit samples, mono or stereo.</summary>
public sealed class AudioClip
{
    private const int HeaderSize = 44;

    private readonly byte[] wav;

    private AudioClip(string name, byte[] wav)
    {
        (Name, this.wav) = (name, wav);
        Channels = BitConverter.ToInt16(wav, 22);
        SampleRate = BitConverter.ToInt32(wav, 24);
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    internal int Channels { get; }

    internal int SampleRate { get; }

    internal int Frames => Samples.Length / Channels;

    internal ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(wav.AsSpan(HeaderSize));

    /// <summary>Reads the plain PCM files that the content build writes; anything else gives null.</summary>
    public static AudioClip? FromWav(string name, byte[] wav) =>
        wav.Length > HeaderSize && wav.AsSpan().StartsWith("RIFF"u8)
        && new AudioClip(name, wav) is { Channels: 1 or 2, SampleRate: > 0 } clip
            ? clip
            : null;
}
