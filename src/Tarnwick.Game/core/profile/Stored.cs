namespace Tarnwick.Game;

/// <summary>The text forms of values in the profile, the same on every machine.</summary>
public static class Stored
{
    public static string Text(long value) => value.ToString(Globals.gCultureInfo);

    // Negative zero would be written with its sign.
    public static string Text(float value) => value == 0 ? "0" : value.ToString("G7", Globals.gCultureInfo);

    public static string Text(double value) => value == 0 ? "0" : value.ToString("G15", Globals.gCultureInfo);

    public static string Text(bool value) => value ? bool.TrueString : bool.FalseString;
}
