namespace Tarnwick.Playtest;

/// <summary>How the campaign went on one island.</summary>
public sealed class IslandReport(int island)
{
    public const string Heading = "island levels plays unaided% lost  stars three% shuffles spent  coins rank locks replays";

    public int Island => island;

    /// <summary>Every start of a level while this was the furthest island, replays included.</summary>
    public List<LevelOutcome> Attempts { get; } = [];

    /// <summary>The stars with which each level was first won.</summary>
    public List<int> FirstResults { get; } = [];

    /// <summary>Lockers opened or, in twilight, the next island's padlock.</summary>
    public int Locks { get; set; }

    /// <summary>Levels played again for parts or keys.</summary>
    public int Replays { get; set; }

    /// <summary>The purse on leaving the island.</summary>
    public int Coins { get; set; }

    public int Rank { get; set; }

    /// <summary>The share of attempts won without a shuffle or a bomb.</summary>
    public float UnaidedShare => Share(Attempts.Count(attempt => attempt is { Won: true, Rescues: 0 }), Attempts.Count);

    public override string ToString()
    {
        int levels = FirstResults.Count, lost = Attempts.Count(attempt => !attempt.Won);
        float stars = Share(FirstResults.Sum(), levels), perfect = Share(FirstResults.Count(result => result == 3), levels);
        int rescues = Attempts.Sum(attempt => attempt.Rescues), spent = Attempts.Sum(attempt => attempt.CoinsSpent);
        return FormattableString.Invariant($"{Island,6}{levels,7}{Attempts.Count,6}{100 * UnaidedShare,9:0}{lost,5}{stars,7:0.00}")
            + FormattableString.Invariant($"{100 * perfect,7:0}{rescues,9}{spent,6}{Coins,7}{Rank,5}{Locks,6}{Replays,8}");
    }

    static float Share(int part, int whole) => (float)part / Math.Max(1, whole);
}
