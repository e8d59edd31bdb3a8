namespace Tarnwick.Content.Levels;

/// <summary>What the difficulty curve asks of one level.</summary>
/// <param name="Tiles">The size to aim for.</param>
/// <param name="Layers">The height to aim for.</param>
/// <param name="LeastWinRate">How often a player who takes any pair in sight must win.</param>
/// <param name="HasDeadEnd">Whether the level teaches, or brings back, the shuffle.</param>
public sealed record Curve(int Tiles, int Layers, double LeastWinRate, bool HasDeadEnd)
{
    /// <summary>Effort from 0 to 1 along an island: it climbs for a few levels, and a breather follows each peak.</summary>
    private static readonly double[] Rhythm = [0.05, 0.35, 0.7, 0.1, 0.45, 0.6, 0.9, 0, 0.4, 0.8];

    /// <summary>Holidays are open to new players, so they play like an early island.</summary>
    private const int HolidayStage = 4;

    public static Curve At(Chapter chapter, int number)
    {
        var stage = chapter.Island == 0 ? HolidayStage : chapter.Island;
        var effort = number == chapter.LevelCount ? 1 : Rhythm[(number - 1) % Rhythm.Length];
        if (number == chapter.LevelCount - 1)
            effort = Math.Min(effort, 0.5);

        // Past 72 tiles faces come twice, and each such face is a chance to go wrong. Size costs far more wins than height does,
        // so only the last level of an island grows to a full board.
        var fewest = Math.Min(100, 44 + 4 * stage);
        var most = Math.Min(124, 64 + 4 * stage);
        if (effort == 1 && stage > 12)
            most = Math.Min(144, 96 + 2 * stage);

        var tiles = (int)Math.Round((fewest + (most - fewest) * effort) / 2) * 2;
        var layers = (int)Math.Round(Math.Min(3.7, 2.5 + stage * 0.08) + effort * (stage < 20 ? 1.2 : 2.2));
        var winRate = stage <= 2 ? 0.97 : Math.Max(0.54, Math.Max(0.66, 1 - stage * 0.028) - effort * 0.16);
        var hasDeadEnd = chapter.AllowsDeadEnd && chapter.Island % 2 == 0 && number == 7;
        return new Curve(tiles, layers, winRate, hasDeadEnd);
    }
}
