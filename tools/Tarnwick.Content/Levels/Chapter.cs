namespace Tarnwick.Content.Levels;

/// <summary>A run of levels in one folder: an island by day or in twilight, or a holiday (whose island is 0).</summary>
public sealed record Chapter(string Folder, int Island, bool IsTwilight, int LevelCount)
{
    public const int FirstIslandWithDeadEnd = 4;

    private const int Islands = 46;
    private const int TwilightIslands = 27;
    private const int HolidayLevels = 10;

    /// <summary>Every chapter that the game offers.</summary>
    public static IReadOnlyList<Chapter> All { get; } =
    [
        .. Enumerable.Range(1, Islands).Select(n => new Chapter($"island_{n}", n, false, LevelsOn(n))),
        .. Enumerable.Range(1, TwilightIslands).Select(n => new Chapter($"island_{n}_twilight", n, true, n == 1 ? 6 : LevelsOn(n))),
        new("holydays/new_year", 0, false, HolidayLevels),
        new("holydays/halloween", 0, false, HolidayLevels),
    ];

    /// <summary>The game never builds the dead end in twilight.</summary>
    public bool AllowsDeadEnd => Island >= FirstIslandWithDeadEnd && !IsTwilight;

    private static int LevelsOn(int island) => island switch
    {
        1 => 4,
        2 or 3 => 10,
        4 => 11,
        9 or 10 => 13,
        <= 12 => 12,
        <= 16 => 14,
        17 => 15,
        18 => 16,
        19 => 18,
        _ => 20,
    };
}
