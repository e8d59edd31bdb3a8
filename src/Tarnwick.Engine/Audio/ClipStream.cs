using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>
/// What one voice of a long clip is about to play: a ring of about a second, refilled from the clip's file by a reader thread,
/// so that a piece of music holds a few hundred KB however long it is. The mixer only looks at what is in the ring and never
/// waits for the file under its lock. A file that is missing, cut short or changes length while it plays goes on as silence.
/// </summary>
/// <remarks>
/// The ring holds the frames in the order they are played, counted from the start: a looping clip's frames come round again
/// after its last but one, as the voice wraps there; the very last frame, which the voice only blends towards, is kept aside.
/// Only the reader fills the ring and only the mixer moves <see cref="keptFrom"/>, so neither waits for the other.
/// </remarks>
internal sealed unsafe class ClipStream
{
    private static readonly List<ClipStream> all = [];
    private static readonly AutoResetEvent wake = new(false);
    private static Thread? reader;
    private static long bytesHeld;

    private readonly Lock reading = new();
    private readonly int channels, last, ringFrames;
    private readonly bool loop;
    private readonly long end, fileLength;
    private short* ring;
    private Stream? file;
    private long fileFrame;
    private short tailLeft, tailRight;
    private long readTo, keptFrom;
    private volatile bool closed;

    /// <summary>On the game's thread: opens with the first second read, so that the voice starts at once.</summary>
    public ClipStream(Stream? file, int channels, int sampleRate, int frames, bool loop)
    {
        (this.file, this.channels, this.loop, last) = (file, channels, loop, frames - 1);
        end = loop && last > 0 ? long.MaxValue : Math.Max(last, 0);
        fileLength = AudioClip.HeaderSize + (long)frames * channels * sizeof(short);
        ringFrames = Math.Max(sampleRate, 4096);
        ring = (short*)NativeMemory.Alloc((nuint)ringFrames * (nuint)channels, sizeof(short));
        Interlocked.Add(ref bytesHeld, RingBytes);

        Span<short> tail = stackalloc short[channels];
        if (last >= 0)
            ReadFrames(last, tail);
        (tailLeft, tailRight) = (tail[0], tail[channels - 1]);
        Fill();

        lock (all)
        {
            all.Add(this);
            if (reader == null)
            {
#pragma warning disable RS0030 // A thread of the engine's own: it only fills the rings that the mixer plays from.
                reader = new Thread(ReadAhead) { IsBackground = true, Name = "Music reader" };
                reader.Start();
#pragma warning restore RS0030
            }
        }
    }

    /// <summary>What the rings of all streams not yet let go of hold.</summary>
    public static long BytesHeld => Interlocked.Read(ref bytesHeld);

    private long RingBytes => (long)ringFrames * channels * sizeof(short);

    /// <summary>Under the mixer's lock: how far the ring is filled, in frames played from the start.</summary>
    public long Ready => Volatile.Read(ref readTo);

    /// <summary>Under the mixer's lock, whether the reader should be woken.</summary>
    public bool Low => IsShort(ringFrames / 2);

    /// <summary>The reader thread is woken when a ring runs low or is closed.</summary>
    public static void Wake() => wake.Set();

    /// <summary>Under the mixer's lock: a sample of a frame in the ring, or silence for one that never came.</summary>
    public short At(long frame, int channel, long ready) =>
        frame < ready ? ring[frame % ringFrames * channels + channel] : (short)0;

    /// <summary>The clip's very last frame.</summary>
    public short Tail(int channel) => channel == 0 ? tailLeft : tailRight;

    /// <summary>Under the mixer's lock: frames before this one are no longer needed.</summary>
    public void KeepFrom(long frame)
    {
        if (frame > keptFrom)
            Volatile.Write(ref keptFrom, frame);
    }

    /// <summary>Whether fewer frames than this lie ready ahead of the voice, with more still to come.</summary>
    public bool IsShort(long frames)
    {
        long ready = Ready;
        return ready < end && ready < Volatile.Read(ref keptFrom) + frames;
    }

    /// <summary>Under the mixer's lock, once the voice has left it: the reader thread lets go of the file and the ring.</summary>
    public void Close()
    {
        closed = true;
        Wake();
    }

    /// <summary>Reads the ring full, outside the mixer's lock; on the reader thread, or on the puller's when the reader is late.</summary>
    public void Fill()
    {
        lock (reading)
        {
            if (closed)
                return;
            long to = Math.Min(Volatile.Read(ref keptFrom) + ringFrames, end);
            for (long at = readTo; at < to;)
            {
                long frame = loop && last > 0 ? at % last : at;
                int count = (int)Math.Min(Math.Min(to - at, last - frame), ringFrames - at % ringFrames);
                ReadFrames(frame, new Span<short>(ring + at % ringFrames * channels, count * channels));
                Volatile.Write(ref readTo, at += count);
            }
        }
    }

    private static void ReadAhead()
    {
        List<ClipStream> now = [];
        while (wake.WaitOne())
        {
            lock (all)
                now.AddRange(all);
            foreach (var stream in now)
            {
                if (!stream.closed)
                {
                    stream.Fill();
                    continue;
                }
                stream.Free();
                lock (all)
                    all.Remove(stream);
            }
            now.Clear();
        }
    }

    private void Free()
    {
        lock (reading)
        {
            file?.Dispose();
            file = null;
            NativeMemory.Free(ring);
            ring = null;
            Interlocked.Add(ref bytesHeld, -RingBytes);
        }
    }

    /// <summary>Under the reading lock. Once the file fails or stops matching the clip, the rest is silence.</summary>
    private void ReadFrames(long frame, Span<short> into)
    {
        var bytes = MemoryMarshal.AsBytes(into);
        int frameBytes = channels * sizeof(short), got = 0;
        try
        {
            if (file != null && file.Length == fileLength)
            {
                if (fileFrame != frame)
                    file.Position = AudioClip.HeaderSize + frame * frameBytes;
                got = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) / frameBytes * frameBytes;
                fileFrame = frame + got / frameBytes;
            }
        }
        catch (IOException)
        {
            got = 0;
        }

        if (got < bytes.Length)
        {
            bytes[got..].Clear();
            file?.Dispose();
            file = null;
        }
    }
}
