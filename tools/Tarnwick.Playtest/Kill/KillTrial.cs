namespace Tarnwick.Playtest;

/// <summary>
/// Kills the game at moments in the two seconds after a claim and starts it again on what each kill left behind. Whatever the
/// claim paid must be there after every restart, and the claim must not be open again.
/// </summary>
public static class KillTrial
{
    public const float Window = 2;

    private const int WindowFrames = (int)(Window / Playtester.FrameTime);

    /// <summary>Unlimited hearts run down while the test looks; a kill that lost them would lose minutes.</summary>
    private const double UnlimitedHeartsSlack = 5;

    /// <summary>One kill falls right after the frame of the claim, the others at random.</summary>
    public static void Run(Playtester game, Claim claim, Random dice, int kills)
    {
        claim.Approach(game);
        var before = Holdings(game);
        SortedSet<int> moments = [0];
        while (moments.Count < Math.Min(kills, WindowFrames))
            moments.Add(dice.Next(1, WindowFrames + 1));

        claim.Take(game);
        List<(int Frame, Leftovers Left)> kept = [];
        for (int frame = 0; frame <= WindowFrames; frame++)
        {
            if (moments.Contains(frame))
                kept.Add((frame, game.TakeLeftovers()));
            game.Frame();
        }

        game.Wait(1);
        var paid = Holdings(game);
        if (paid.All(entry => entry.Value <= before[entry.Key]))
            throw game.Failure($"The {claim} paid nothing that can be seen.");

        List<string> losses = [];
        foreach (var (frame, left) in kept)
        {
            game.RestartFrom(left);
            game.Wait(0.1f);
            var found = Holdings(game);
            var lost = paid.Where(entry => found[entry.Key] < entry.Value - (entry.Key == "unlimited hearts" ? UnlimitedHeartsSlack : 0))
                .Select(entry => $"{entry.Key} {found[entry.Key]:0.#} instead of {entry.Value:0.#}").ToList();
            if (lost.Count > 0)
                losses.Add($"at {frame * Playtester.FrameTime:0.00} s: {string.Join(", ", lost)}");
        }

        if (losses.Count > 0)
            throw game.Failure($"{losses.Count} of {kept.Count} kills after the {claim} lost some of it; {string.Join("; ", losses)}.");
    }

    /// <summary>Everything that a claim can pay, and the marks of a claim made, each as a number that only grows.</summary>
    private static Dictionary<string, double> Holdings(Playtester game)
    {
        var user = game.User;
        var flags = user.m_flags;
        var table = user.GetFlagByName(ProfileKeys.TreasureInfo).Split(' ').Select(entry => entry.Split('-'));
        return new()
        {
            ["coins"] = user.m_coins,
            ["hearts"] = user.m_hearts,
            ["unlimited hearts"] = Globals.gUnlimitedHeartsTime,
            ["stars"] = user.GetStarsCount(),
            ["keys"] = user.GetKeysCount(),
            ["bombs"] = user.GetHintCount(ProfileKeys.BombHint),
            ["undos"] = user.GetHintCount(ProfileKeys.UndoHint),
            ["show moves"] = user.GetHintCount(ProfileKeys.MoveHint),
            ["item parts"] = Sum(key => key.StartsWith(ProfileKeys.ItemCount(""), StringComparison.Ordinal)),
            ["level results"] = Sum(key => key.StartsWith(ProfileKeys.LevelResult(""), StringComparison.Ordinal)),
            ["islands celebrated"] = user.GetLastShowCompleteIslandDialogId(),
            ["purchases"] = user.GetRealPurchasesCount(),
            ["prizes taken"] = table.Sum(pieces => pieces.Length == 6 ? pieces[4..].Count(mark => mark == "True") : 0),
            ["gift taken today"] = user.GetFlagByName(ProfileKeys.DailyGiftDate) == CommonFunctions.BuildNowDaylyGiftFlag() ? 1 : 0,
            ["task rewards taken"] = Globals.gActiveTaskInfo is { m_taskComplete: true, m_rewardTaken: false } ? 0 : 1,
        };

        double Sum(Func<string, bool> wanted) => flags.Where(flag => wanted(flag.Key)).Sum(flag => Parse.IntOrZero(flag.Value));
    }
}
