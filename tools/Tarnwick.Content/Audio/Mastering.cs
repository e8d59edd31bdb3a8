namespace Tarnwick.Content.Audio;

/// <summary>Brings a recording to a loudness, holding down the few peaks that would then rise too high.</summary>
public static class Mastering
{
    /// <summary>Where the limiter holds peaks, with room left for rounding to whole samples.</summary>
    public const double Ceiling = Studio.PeakLimit - .5;

    private const double LookAheadSeconds = .004, ReleaseSeconds = .12;
    private const int Passes = 4;

    /// <summary>Scales and limits the channels in place so that they measure <paramref name="level"/>.</summary>
    public static void Master(float[][] channels, int rate, double level, Func<float[][], int, double> measure)
    {
        var dry = channels.Select(samples => (float[])samples.Clone()).ToArray();
        var measured = measure(dry, rate);
        if (double.IsNegativeInfinity(measured))
            return;

        // Limiting takes a little loudness away, so the gain is found again on what comes out.
        var gain = Loudness.Amplitude(level - measured);
        for (var pass = 0; pass < Passes; pass++)
        {
            for (var side = 0; side < channels.Length; side++)
            {
                for (var i = 0; i < dry[side].Length; i++)
                    channels[side][i] = (float)(dry[side][i] * gain);
            }
            Limit(channels, rate, Loudness.Amplitude(Ceiling));
            gain *= Loudness.Amplitude(level - measure(channels, rate));
        }
    }

    /// <summary>
    /// Lowers the gain smoothly around each peak above the ceiling, the same on every channel so that nothing moves: the
    /// lowest gain that any sample near by needs, averaged over a few milliseconds so that it never steps, then let back up
    /// slowly. Every sample ends at or below the ceiling.
    /// </summary>
    public static void Limit(float[][] channels, int rate, double ceiling)
    {
        int length = channels[0].Length, reach = Math.Max(1, (int)(LookAheadSeconds * rate));
        var needed = new double[length];
        for (var i = 0; i < length; i++)
        {
            var loudest = channels.Max(samples => Math.Abs(samples[i]));
            needed[i] = loudest > ceiling ? ceiling / loudest : 1;
        }
        if (needed.All(gain => gain == 1))
            return;

        var lowest = SlidingMinimum(needed, reach);

        // Each average spans half the reach either side, and every value in it is the least of a span that holds sample i.
        var sums = new double[length + 1];
        for (var i = 0; i < length; i++)
            sums[i + 1] = sums[i] + lowest[i];
        var release = 1 - Math.Exp(-1 / (ReleaseSeconds * rate));
        var gain = 1.0;
        for (var i = 0; i < length; i++)
        {
            int from = Math.Max(0, i - reach / 2), to = Math.Min(length, i + reach / 2 + 1);
            var smooth = (sums[to] - sums[from]) / (to - from);
            gain = Math.Min(smooth, gain + (1 - gain) * release);
            foreach (var samples in channels)
                samples[i] *= (float)gain;
        }
    }

    /// <summary>The least value within <paramref name="reach"/> places of each, either way.</summary>
    private static double[] SlidingMinimum(double[] values, int reach)
    {
        var result = new double[values.Length];
        var window = new LinkedList<int>();
        for (int i = 0, next = 0; i < values.Length; i++)
        {
            for (; next < Math.Min(values.Length, i + reach + 1); next++)
            {
                while (window.Count > 0 && values[window.Last!.Value] >= values[next])
                    window.RemoveLast();
                window.AddLast(next);
            }
            while (window.First!.Value < i - reach)
                window.RemoveFirst();
            result[i] = values[window.First.Value];
        }
        return result;
    }
}
