namespace Tarnwick.Playtest;

/// <summary>How the campaign went on one island.</summary>
public sealed class IslandReport(int island)
{
    public const string Heading = "island levels unaided no-traps lost stars 3-stars rescues spent  coins rank locks replays";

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

    public override string ToString()
    {
        int levels = FirstResults.Count, lost = Attempts.Count(attempt => !attempt.Won);
        int rescues = Attempts.Sum(attempt => attempt.Rescues), spent = Attempts.Sum(attempt => attempt.CoinsSpent);
        string unaided = Unaided(Attempts), plain = Unaided(Attempts.FindAll(attempt => attempt.HardPairs == 0));
        return $"{Island,6}{levels,7}{unaided,8}{plain,9}{lost,5}{FirstResults.Sum(),6}{FirstResults.Count(stars => stars == 3),8}"
            + $"{rescues,8}{spent,6}{Coins,7}{Rank,5}{Locks,6}{Replays,8}";
    }

    /// <summary>The attempts won without a shuffle or a bomb, out of all.</summary>
    private static string Unaided(List<LevelOutcome> attempts) =>
        $"{attempts.Count(attempt => attempt is { Won: true, Rescues: 0 })}/{attempts.Count}";
}
