namespace Tarnwick.Game;

/// <summary>Ids of the text table's entries.</summary>
public static partial class TextIds
{
    /// <summary>Stands in for a name that could not be read.</summary>
    public const int Unnamed = -2;

    public const int DaysUnit = 291;
    public const int HoursUnit = 292;
    public const int MinutesUnit = 293;
    public const int SecondsUnit = 294;
    public const int ProgressRestored = 900;
}
