namespace Tarnwick.Content.Audio;

/// <summary>Plays a piece, puts it in a room, masters it to its loudness and writes it as a WAV file.</summary>
public static class Studio
{
    /// <summary>The loudness of the music, in LUFS over the whole piece. Each sound's level is counted from it.</summary>
    public const double CommonLevel = -16;

    /// <summary>No file may peak above this, in decibels below full scale.</summary>
    public const double PeakLimit = -1;

    private const double LongestRelease = 3;
    private const double SilenceBelowPeak = -50;
    private const double FadeOut = .03;

    internal static byte[] Record(Piece piece)
    {
        var channels = Mix(piece);
        Room.AddTo(channels, piece.Rate, piece.Reverb, piece.RoomTime);

        Mastering.Master(channels, piece.Rate, piece.Level, piece.Measure);
        var peak = channels.Max(samples => samples.Max(Math.Abs));
        var silence = peak * Loudness.Amplitude(SilenceBelowPeak);
        var frames = 1 + channels.Max(samples => Array.FindLastIndex(samples, sample => Math.Abs(sample) > silence));
        return Encode(channels, frames, piece.Rate);
    }

    /// <summary>The samples of a file that <see cref="Encode"/> wrote, one array a channel, and their rate.</summary>
    public static (float[][] Channels, int Rate) Decode(byte[] wav)
    {
        int channelCount = BitConverter.ToInt16(wav, 22), rate = BitConverter.ToInt32(wav, 24);
        var samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(wav.AsSpan(44));
        var frames = samples.Length / channelCount;
        var channels = Enumerable.Range(0, channelCount).Select(_ => new float[frames]).ToArray();
        for (var i = 0; i < frames * channelCount; i++)
            channels[i % channelCount][i / channelCount] = samples[i] / (float)short.MaxValue;
        return (channels, rate);
    }

    private static float[][] Mix(Piece piece)
    {
        var seconds = piece.Notes.Max(note => note.Start + note.Length) + LongestRelease + piece.RoomTime;
        var channels = Enumerable.Range(0, piece.Channels).Select(_ => new float[(int)(seconds * piece.Rate)]).ToArray();
        var random = new Random(1);
        foreach (var note in piece.Notes)
        {
            var samples = note.Instrument.Play(note, piece.Rate, random);
            for (var side = 0; side < channels.Length; side++)
            {
                var gain = (float)(Loudness.Amplitude(note.Gain) * Math.Sqrt((1 + (side == 0 ? -note.Pan : note.Pan)) / 2));
                var target = channels[side].AsSpan((int)(note.Start * piece.Rate));
                for (var i = 0; i < Math.Min(samples.Length, target.Length); i++)
                    target[i] += samples[i] * gain;
            }
        }
        return channels;
    }

    /// <summary>16-bit PCM, with the last 30 ms faded out so that the end never clicks.</summary>
    public static byte[] Encode(float[][] channels, int frames, int rate)
    {
        var frameSize = channels.Length * sizeof(short);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + frames * frameSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1); // plain PCM
        writer.Write((short)channels.Length);
        writer.Write(rate);
        writer.Write(rate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(frames * frameSize);
        for (var i = 0; i < frames; i++)
        {
            var fade = Math.Min(1, (frames - 1 - i) / (FadeOut * rate));
            foreach (var samples in channels)
                writer.Write((short)Math.Round(Math.Clamp(samples[i] * fade, -1, 1) * short.MaxValue));
        }
        return file.ToArray();
    }
}
