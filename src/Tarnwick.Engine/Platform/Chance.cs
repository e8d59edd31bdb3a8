namespace Tarnwick.Engine;

/// <summary>Random numbers that repeat for the same host seed.</summary>
public static class Chance
{
    private static Random random = new(0);

    public static float Range(float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="end"/>.</summary>
    public static int Range(int min, int end) => end > min ? random.Next(min, end) : min;

    internal static void Reset(int seed) => random = new Random(~seed);
}
