namespace Tarnwick.Playtest;

/// <summary>How the bot plays a board: which pair it takes next, and how many seconds it then needs to find another.</summary>
public sealed record PlayStyle(Func<GameBoard, (Chip First, Chip Second)?> ChoosePair, Func<float> Pause)
{
    /// <summary>Careful and fast, for playtests that only need the level won.</summary>
    public static PlayStyle Quick { get; } = new(LevelPlay.ChoosePair, () => 0.5f);

    /// <summary>Takes any pair in sight every two to four seconds, with no thought for what lies beneath.</summary>
    public static PlayStyle Casual(Random random) => new(
        board => LevelPlay.VisiblePairs(board) is { Count: > 0 } pairs ? pairs[random.Next(pairs.Count)] : null,
        () => 2 + 2 * random.NextSingle());
}

/// <summary>How one attempt at a level went. A rescue is a shuffle or a bomb on a board that was stuck.</summary>
public sealed record LevelOutcome
{
    public bool Won { get; set; }

    public int Stars { get; set; }

    /// <summary>The traps that the game dealt because the player had been winning.</summary>
    public int HardPairs { get; init; }

    public int Rescues { get; set; }

    public int CoinsSpent { get; set; }
}
