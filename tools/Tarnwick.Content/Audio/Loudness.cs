namespace Tarnwick.Content.Audio;

/// <summary>
/// How loud a recording sounds: K-weighted mean square in 400 ms blocks that overlap by three quarters, gated at -70 LUFS
/// and then 10 LU below the mean of the rest. A mono sound is measured as the mixer plays it, on both speakers.
/// </summary>
public static class Loudness
{
    public const double BlockSeconds = .4, StepSeconds = .1;

    private const double Offset = -.691, AbsoluteGate = -70, RelativeGate = -10;

    /// <summary>The loudness of the whole, in LUFS; minus infinity for silence.</summary>
    public static double Integrated(float[][] channels, int rate)
    {
        var blocks = Blocks(channels, rate).Where(power => ToLufs(power) > AbsoluteGate).ToList();
        if (blocks.Count == 0)
            return double.NegativeInfinity;
        var gate = ToLufs(blocks.Average()) + RelativeGate;
        return ToLufs(blocks.Where(power => ToLufs(power) > gate).Average());
    }

    /// <summary>The loudest 400 ms, in LUFS: what a listener takes from a short sound. One shorter than that counts as padded with silence.</summary>
    public static double Momentary(float[][] channels, int rate) => ToLufs(Blocks(channels, rate).Max());

    /// <summary>The largest sample, in decibels below full scale.</summary>
    public static double PeakDecibels(float[][] channels) =>
        Decibels(channels.Max(samples => samples.Length == 0 ? 0 : Math.Max(samples.Max(), -samples.Min())));

    public static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);

    public static double Amplitude(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>The mean square of each block, summed over the speakers.</summary>
    private static List<double> Blocks(float[][] channels, int rate)
    {
        var (block, step) = ((int)Math.Round(BlockSeconds * rate), (int)Math.Round(StepSeconds * rate));
        var speakers = channels.Length == 1 ? 2 : 1;
        var weighted = channels.Select(samples => Weigh(samples, rate)).ToArray();
        int length = weighted[0].Length;

        // Sums of squares over each step, then four steps to a block.
        var steps = new double[Math.Max(1, (length + step - 1) / step)];
        foreach (var samples in weighted)
        {
            for (int i = 0; i < samples.Length; i++)
                steps[i / step] += samples[i] * samples[i];
        }

        int perBlock = block / step, count = Math.Max(1, steps.Length - perBlock + 1);
        return [.. Enumerable.Range(0, count).Select(first => speakers * steps.Skip(first).Take(perBlock).Sum() / block)];
    }

    private static double ToLufs(double power) => Offset + 10 * Math.Log10(power);

    /// <summary>A shelf that lifts what the head lets through, then a cut of the lowest bass.</summary>
    private static double[] Weigh(float[] samples, int rate)
    {
        var shelf = Biquad.Shelf(rate);
        var cut = Biquad.HighPass(rate);
        var weighted = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            weighted[i] = cut.Next(shelf.Next(samples[i]));
        return weighted;
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public static Biquad Shelf(int rate)
        {
            const double hertz = 1681.974450955533, gain = 3.999843853973347, q = .7071752369554196;
            double k = Math.Tan(Math.PI * hertz / rate), high = Math.Pow(10, gain / 20), band = Math.Pow(high, .4996667741545416);
            double a0 = 1 + k / q + k * k;
            return new((high + band * k / q + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / q + k * k) / a0,
                2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public static Biquad HighPass(int rate)
        {
            const double hertz = 38.13547087602444, q = .5003270373238773;
            double k = Math.Tan(Math.PI * hertz / rate), a0 = 1 + k / q + k * k;
            return new(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public double Next(double x)
        {
            double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
