namespace Tarnwick.Content.Audio;

/// <summary>Plays a piece, puts it in a room, sets its loudness and writes it as a WAV file.</summary>
internal static class Studio
{
    private const double LongestRelease = 3;
    private const double PeakCeiling = -2;
    private const double SilenceBelowPeak = -50;
    private const double FadeOut = .03;

    public static byte[] Record(Piece piece)
    {
        var channels = Mix(piece);
        Room.AddTo(channels, piece.Rate, piece.Reverb, piece.RoomTime);

        var peak = channels.Max(samples => Math.Max(samples.Max(), -samples.Min()));
        var loudness = Loudness(channels, (int)(piece.LevelWindow * piece.Rate));
        var gain = Math.Min(Amplitude(piece.Level) / loudness, Amplitude(PeakCeiling) / peak);
        var silence = peak * Amplitude(SilenceBelowPeak);
        var frames = 1 + channels.Max(samples => Array.FindLastIndex(samples, sample => Math.Abs(sample) > silence));
        return Encode(channels, frames, piece.Rate, gain);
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
                var gain = (float)(Amplitude(note.Gain) * Math.Sqrt((1 + (side == 0 ? -note.Pan : note.Pan)) / 2));
                var target = channels[side].AsSpan((int)(note.Start * piece.Rate));
                for (var i = 0; i < Math.Min(samples.Length, target.Length); i++)
                    target[i] += samples[i] * gain;
            }
        }
        return channels;
    }

    /// <summary>The root mean square of the loudest window.</summary>
    private static double Loudness(float[][] channels, int window)
    {
        double energy = 0, most = 0;
        for (var i = 0; i < channels[0].Length; i++)
        {
            foreach (var samples in channels)
                energy += samples[i] * samples[i] - (i < window ? 0 : samples[i - window] * samples[i - window]);
            most = Math.Max(most, energy);
        }
        return Math.Sqrt(most / window / channels.Length);
    }

    private static byte[] Encode(float[][] channels, int frames, int rate, double gain)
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
                writer.Write((short)Math.Round(samples[i] * gain * fade * short.MaxValue));
        }
        return file.ToArray();
    }

    private static double Amplitude(double decibels) => Math.Pow(10, decibels / 20);
}
