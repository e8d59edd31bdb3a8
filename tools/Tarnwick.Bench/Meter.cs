/*
 * Reads time and memory from the running process and reduces samples to single figures.
 */
using System.Diagnostics;
using SkiaSharp;
using Tarnwick.Desktop;

namespace Tarnwick.Bench;

/// <summary>The measurements that both sides of the benchmark take the same way.</summary>
internal static class Meter
{
    /// <summary>
    /// StartTime is local time, hence Now and not UtcNow.
    /// </summary>
    public static double SinceProcessStart => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public static double PeakMegabytes => Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;

    public static Window OpenWindow() => new(new SKSizeI(Screen.Width / 2, Screen.Height / 2), waitsForDisplay: false);

    public static double Since(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    public static double Percentile(this IEnumerable<double> samples, double share)
    {
        // The index is rounded down, without interpolation: 300 samples at 0.99 give index 296,
        // and the median of four is the second smallest. No samples at all throws.
        double[] sorted = [.. samples.Order()];
        return sorted[(int)((sorted.Length - 1) * share)];
    }

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(0.5);
}
