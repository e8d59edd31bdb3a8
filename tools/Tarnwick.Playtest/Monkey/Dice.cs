namespace Tarnwick.Playtest;

/// <summary>Random choices, in words that read well.</summary>
internal static class Dice
{
    public static bool OneIn(this Random dice, int count) => dice.Next(count) == 0;

    public static T Pick<T>(this Random dice, params IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    public static float Between(this Random dice, float low, float high) => low + (high - low) * dice.NextSingle();

    /// <summary>Neighbouring seeds give <see cref="Random"/> related first draws, so the seed is scrambled first.</summary>
    public static Random For(int seed) =>
        new(BitConverter.ToInt32(System.Security.Cryptography.SHA256.HashData(BitConverter.GetBytes(seed))));
}
