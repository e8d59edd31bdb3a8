namespace Tarnwick.Playtest;

/// <summary>What must hold of the profile whatever the player does: no counter below zero, and no island's result ever lower.</summary>
internal sealed class Ledger(Playtester game)
{
    private static readonly string[] CounterKeys =
    [
        ProfileKeys.Stars, ProfileKeys.Keys, ProfileKeys.Balloons,
        .. new[] { ProfileKeys.BombHint, ProfileKeys.MoveHint, ProfileKeys.UndoHint }.Select(ProfileKeys.HintCount),
    ];

    private readonly Dictionary<string, int> bestResults = [];
    private int? otherStars;

    /// <summary>Cheap enough to follow every action.</summary>
    public void CheckCounters()
    {
        RequireAtLeast(0, game.User.m_coins, "coins");
        RequireAtLeast(0, game.User.m_hearts, "hearts");
        foreach (string key in CounterKeys)
            RequireAtLeast(0, Flag(key), key);
    }

    public void CheckAll()
    {
        CheckCounters();
        foreach (var (key, best) in bestResults)
            RequireAtLeast(best, Flag(key), key);
        foreach (string key in game.User.m_flags.Keys)
        {
            if (key.StartsWith(ProfileKeys.LevelResult("island_"), StringComparison.Ordinal))
                bestResults[key] = Flag(key);
            else if (key.StartsWith(ProfileKeys.ItemCount(""), StringComparison.Ordinal))
                RequireAtLeast(0, Flag(key), key);
        }
        CheckStars();
    }

    /// <summary>Each star of a daytime level is counted once. Only an adventure adds others.</summary>
    private void CheckStars()
    {
        int others = Flag(ProfileKeys.Stars) - bestResults.Where(result => !result.Key.Contains("twilight")).Sum(result => result.Value);
        if (others < otherStars || (others > otherStars && Globals.gLastAdventureId < 0))
            throw game.Failure($"The star count is off the levels' results by {others - otherStars}.");
        otherStars = others;
    }

    private int Flag(string key) => Parse.IntOrZero(game.User.GetFlagByName(key));

    private void RequireAtLeast(int least, int value, string what)
    {
        if (value < least)
            throw game.Failure($"{what} has fallen to {value}, below {least}.");
    }
}
