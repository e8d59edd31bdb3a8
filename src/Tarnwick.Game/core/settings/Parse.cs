using System.Globalization;

namespace Tarnwick.Game;

/// <summary>Reads stored and configured values in the same way on every machine. A bad value asserts and counts as 0 or false.</summary>
public static class Parse
{
    private static NumberStyles StoredStyle => Globals.gNumberStyle | NumberStyles.AllowExponent;

    public static bool TryInt(string? text, out int value) => int.TryParse(text, NumberStyles.Integer, Globals.gCultureInfo, out value);

    /// <summary>Reads an integer where a bad value is no fault.</summary>
    public static int IntOrZero(string? text) => TryInt(text, out var value) ? value : 0;

    public static int Int(string? text) => Checked(TryInt(text, out var value), value);

    public static long Long(string? text) => Checked(long.TryParse(text, NumberStyles.Integer, Globals.gCultureInfo, out var value), value);

    public static bool Bool(string? text) => Checked(bool.TryParse(text, out var value), value);

    public static float Float(string? text) => Real<float>(text, Globals.gNumberStyle);

    /// <summary>Reads what <see cref="Stored"/> wrote, which for a tiny or huge number has an exponent.</summary>
    public static float StoredFloat(string? text) => Real<float>(text, StoredStyle);

    /// <inheritdoc cref="StoredFloat"/>
    public static double StoredDouble(string? text) => Real<double>(text, StoredStyle);

    /// <summary>Reads integers separated by single spaces.</summary>
    public static int[] Ints(string text) => Array.ConvertAll(text.Split(' '), Int);

    private static T Real<T>(string? text, NumberStyles style) where T : struct, INumber<T> =>
        Checked(T.TryParse(text, style, Globals.gCultureInfo, out var value) && T.IsFinite(value), value);

    private static T Checked<T>(bool parsed, T value) where T : struct
    {
        CommonFunctions.myassert(parsed);
        return parsed ? value : default;
    }
}
