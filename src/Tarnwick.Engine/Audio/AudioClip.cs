using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>
/// A sound: 16-bit samples, mono or stereo. The samples live outside the managed heap, so that a piece of music heard and let
/// go gives its memory straight back instead of leaving a hole among the large arrays. A released clip reads its file again
/// when it is next played.
/// </summary>
public sealed class AudioClip
{
    private const int HeaderSize = 44;

    private readonly Func<Stream?> open;
    private readonly int sampleCount;
    private SampleMemory? memory;
    private int voices;
    private bool released;

    private AudioClip(string name, Func<Stream?> open, SampleMemory memory, int channels, int sampleRate)
    {
        (Name, this.open, this.memory, Channels, SampleRate) = (name, open, memory, channels, sampleRate);
        sampleCount = memory.Count;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    internal int Channels { get; }

    internal int SampleRate { get; }

    internal int Frames => sampleCount / Channels;

    /// <summary>Whether the samples are in memory now.</summary>
    internal bool Held => memory != null;

    /// <summary>Only while a voice plays the clip, or before it was ever released.</summary>
    internal ReadOnlySpan<short> Samples => memory!.Span;

    /// <summary>Reads the plain PCM files that the content build writes; anything else gives null.</summary>
    public static AudioClip? FromWav(string name, Func<Stream?> open) =>
        Read(open) is ({ } memory, var channels, var rate) ? new AudioClip(name, open, memory, channels, rate) : null;

    /// <summary>Gives the samples back once no voice plays them; the clip reads them again if it is played later.</summary>
    public void Release()
    {
        lock (Mixer.Gate)
        {
            released = true;
            if (voices == 0)
                Free();
        }
    }

    /// <summary>On the game's thread, before a voice starts: brings back the samples of a released clip.</summary>
    internal void Hold()
    {
        lock (Mixer.Gate)
        {
            released = false;
            if (memory != null)
                return;
        }

        // The file is read outside the mixer's lock, which the sound device waits on.
        var again = Read(open) is ({ } fresh, var channels, var rate) && fresh.Count == sampleCount
            && channels == Channels && rate == SampleRate ? fresh : null;
        lock (Mixer.Gate)
        {
            if (memory == null)
                memory = again ?? new SampleMemory(sampleCount);
            else
                again?.Dispose();
        }
    }

    /// <summary>Under the mixer's lock.</summary>
    internal void Played() => voices++;

    /// <summary>Under the mixer's lock, when a voice of the clip leaves the mixer.</summary>
    internal void Unplayed()
    {
        if (--voices == 0 && released)
            Free();
    }

    private void Free()
    {
        memory?.Dispose();
        memory = null;
    }

    private static (SampleMemory?, int, int) Read(Func<Stream?> open)
    {
        using var file = open();
        Span<byte> header = stackalloc byte[HeaderSize];
        if (file == null || file.Length <= HeaderSize || file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize
            || !header.StartsWith("RIFF"u8))
            return (null, 0, 0);
        int channels = BinaryPrimitives.ReadInt16LittleEndian(header[22..]), rate = BinaryPrimitives.ReadInt32LittleEndian(header[24..]);
        if (channels is not (1 or 2) || rate <= 0)
            return (null, 0, 0);

        var memory = new SampleMemory((int)((file.Length - HeaderSize) / sizeof(short)));
        file.ReadAtLeast(memory.Bytes, memory.Bytes.Length, throwOnEndOfStream: false);
        return (memory, channels, rate);
    }

    /// <summary>Samples in the C heap; a clip dropped without a release still gives them back when it is collected.</summary>
    private sealed unsafe class SampleMemory : SafeHandle
    {
        public SampleMemory(int count)
            : base(0, ownsHandle: true)
        {
            Count = count;
            SetHandle((nint)NativeMemory.AllocZeroed((nuint)count, sizeof(short)));
        }

        public int Count { get; }

        public override bool IsInvalid => handle == 0;

        public ReadOnlySpan<short> Span => new((void*)handle, Count);

        public Span<byte> Bytes => new((void*)handle, Count * sizeof(short));

        protected override bool ReleaseHandle()
        {
            NativeMemory.Free((void*)handle);
            return true;
        }
    }
}
