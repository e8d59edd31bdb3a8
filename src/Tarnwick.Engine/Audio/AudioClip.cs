using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>
/// A sound: 16-bit samples, mono or stereo. A short sound keeps its samples outside the managed heap, so that a clip let go
/// gives its memory straight back instead of leaving a hole among the large arrays; a released one reads its file again when
/// it is next played. A long clip, a piece of music, holds none: each voice reads it from its file a little ahead of what is
/// heard (<see cref="ClipStream"/>).
/// </summary>
public sealed class AudioClip
{
    internal const int HeaderSize = 44;

    /// <summary>Clips with more bytes of samples than this are read while they play.</summary>
    internal const long StreamedAbove = 1 << 20;

    private readonly Func<Stream?> open;
    private readonly int sampleCount;
    private SampleMemory? memory;
    private int voices;
    private bool released;

    private AudioClip(string name, Func<Stream?> open, SampleMemory? memory, int sampleCount, int channels, int sampleRate)
    {
        (Name, this.open, this.memory, this.sampleCount, Channels, SampleRate) = (name, open, memory, sampleCount, channels, sampleRate);
        Streamed = memory == null;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    internal int Channels { get; }

    internal int SampleRate { get; }

    internal int Frames => sampleCount / Channels;

    /// <summary>Whether the clip is read from its file while it plays rather than held whole.</summary>
    internal bool Streamed { get; }

    /// <summary>Whether the samples are in memory now; never for a streamed clip.</summary>
    internal bool Held => memory != null;

    /// <summary>Only while a voice plays a clip held whole, or before it was ever released.</summary>
    internal ReadOnlySpan<short> Samples => memory!.Span;

    /// <summary>Reads the plain PCM files that the content build writes; anything else gives null.</summary>
    public static AudioClip? FromWav(string name, Func<Stream?> open) => FromWav(name, open, StreamedAbove);

    internal static AudioClip? FromWav(string name, Func<Stream?> open, long streamedAbove)
    {
        using var file = open();
        if (ReadHeader(file) is not var (count, channels, rate))
            return null;
        if ((long)count * sizeof(short) > streamedAbove)
            return new AudioClip(name, open, null, count, channels, rate);
#pragma warning disable CA2000 // The clip owns its samples.
        return new AudioClip(name, open, ReadSamples(file!, count), count, channels, rate);
#pragma warning restore CA2000
    }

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
        if (Streamed)
            return;
        lock (Mixer.Gate)
        {
            released = false;
            if (memory != null)
                return;
        }

        // The file is read outside the mixer's lock, which the sound device waits on.
        using var file = open();
        var again = ReadHeader(file) == (sampleCount, Channels, SampleRate) ? ReadSamples(file!, sampleCount) : null;
        lock (Mixer.Gate)
        {
            if (memory == null)
                memory = again ?? new SampleMemory(sampleCount);
            else
                again?.Dispose();
        }
    }

    /// <summary>On the game's thread, outside the mixer's lock: the file of a streamed clip opened for one voice.</summary>
    internal ClipStream OpenStream(bool loop)
    {
        var file = open();
        // A file that has changed since the clip was made is heard as silence of the clip's length.
        if (ReadHeader(file) != (sampleCount, Channels, SampleRate))
        {
            file?.Dispose();
            file = null;
        }
        return new ClipStream(file, Channels, SampleRate, Frames, loop);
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

    /// <summary>The number of samples, the channels and the rate; the file is left at the first sample.</summary>
    private static (int, int, int)? ReadHeader(Stream? file)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        if (file == null || file.Length <= HeaderSize || file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize
            || !header.StartsWith("RIFF"u8))
            return null;
        int channels = BinaryPrimitives.ReadInt16LittleEndian(header[22..]), rate = BinaryPrimitives.ReadInt32LittleEndian(header[24..]);
        if (channels is not (1 or 2) || rate <= 0)
            return null;
        return ((int)((file.Length - HeaderSize) / sizeof(short)), channels, rate);
    }

    /// <summary>Whether the file holds fewer samples than its header says: it was cut short, and only its start plays.</summary>
    internal static bool CutShort(Stream? file)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        return file != null && file.Length > HeaderSize && file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) == HeaderSize
            && BinaryPrimitives.ReadUInt32LittleEndian(header[40..]) > file.Length - HeaderSize;
    }

    private static SampleMemory ReadSamples(Stream file, int count)
    {
        var memory = new SampleMemory(count);
        file.ReadAtLeast(memory.Bytes, memory.Bytes.Length, throwOnEndOfStream: false);
        return memory;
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
