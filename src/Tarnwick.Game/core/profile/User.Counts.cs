using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tarnwick.Game;

// What a count of goods may be. Counts also arrive from saves and the server copy, where any number may stand, and sums of
// them stop at the largest count rather than wrapping round to a negative one.
public partial class User
{
    private static readonly string[] s_boosterCounts =
        [ProfileKeys.HintCount(ProfileKeys.BombHint), ProfileKeys.HintCount(ProfileKeys.MoveHint), ProfileKeys.HintCount(ProfileKeys.UndoHint)];

    /// <summary>A count of goods after a change, between none and the largest count.</summary>
    public static int AddCount(int count, long delta) => (int)Math.Clamp(count + delta, 0, int.MaxValue);

    /// <summary>A stored count; a number beyond the range of counts is taken as its nearer end, and any other text as 0.</summary>
    private static int ReadCount(string text) => OutOfRange(text, 0, int.MaxValue) ?? Math.Max(Parse.Int(text), 0);

    /// <summary>A flag's value as the profile keeps it: a count outside its range is moved to the nearer end.</summary>
    private static string KeepInRange(string flagName, string value) =>
        CountRange(flagName) is var (least, most) && OutOfRange(value, least, most) is { } count ? Stored.Text(count) : value;

    /// <summary>The range of a flag that counts goods or stars; null for any other flag.</summary>
    private static (int Least, int Most)? CountRange(string flagName)
    {
        if (flagName is ProfileKeys.Stars or ProfileKeys.Keys or ProfileKeys.Balloons || s_boosterCounts.Contains(flagName)
            || flagName.StartsWith(ProfileKeys.ItemCount(""), StringComparison.Ordinal))
            return (0, int.MaxValue);

        bool isResult = flagName.StartsWith(ProfileKeys.LevelResult(""), StringComparison.Ordinal)
            && !flagName.EndsWith("_" + ProfileKeys.NeedCoeff, StringComparison.Ordinal)
            && !flagName.EndsWith("_" + ProfileKeys.NeedPairs, StringComparison.Ordinal);
        return isResult ? (0, MaxStars) : null;
    }

    /// <summary>The nearer end of the range for a whole number outside it; null for one inside it, or for text that is no number.</summary>
    private static int? OutOfRange(string text, int least, int most) =>
        long.TryParse(text, NumberStyles.Integer, Globals.gCultureInfo, out long number)
            ? (number < least || number > most ? (int)Math.Clamp(number, least, most) : null)
            : OutOfRangeOfLong(text, least, most);

    // Only a damaged or doctored save holds a number this long, so only then is the library of big numbers loaded.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int? OutOfRangeOfLong(string text, int least, int most) =>
        BigInteger.TryParse(text, NumberStyles.Integer, Globals.gCultureInfo, out var number) && (number < least || number > most)
            ? (int)BigInteger.Clamp(number, least, most)
            : null;
}
