using System.Globalization;

namespace Tarnwick.Playtest;

/// <summary>Hands the game one damaged save or server reply, then visits everything that reads it.</summary>
public static class DamageTrial
{
    /// <summary>
    /// Plays the scenario a little, so that its save has tables, clocks and a task, and then damages it. Every start must
    /// begin with the levels won in the last save that still loads.
    /// </summary>
    public static void Run(Playtester game, Damage damage, bool fromServer)
    {
        game.Settle();
        game.App.OnDestroySave();
        if (fromServer)
        {
            game.User.LoadFromServerMobileProgressComplete(damage.SpoilReply(game.User.BuildSaveStrForFB()));
            Restart(game.Settle());
        }
        else
            Spoil(game, damage);

        TourMap(game);
        game.Away(60);
        game.Settle();
        if (game.TryTap(game.App.Map!.m_buttonTwilight.Node))
            PlayALittle(game.Settle()).TryTap(game.App.Map!.m_buttonTwilight.Node);
        Restart(PlayALittle(game.Settle()), TimeSpan.FromDays(1).TotalSeconds);
        TourMap(game);

        if (damage.PlantedTarget is { } planted && File.ReadAllText(planted) != Damage.PlantedText)
            throw game.Failure($"A save was written through the link planted in the data folder, into {planted}.");
    }

    /// <summary>The levels won, which no start may lose. A result beyond any count still counts, as the game keeps it as three stars.</summary>
    public static SortedSet<string> Progress(IEnumerable<KeyValuePair<string, string>> flags) =>
    [
        .. flags.Where(flag => IsResult(flag.Key) && Won(flag.Value)).Select(flag => flag.Key),
    ];

    private static bool IsResult(string flag) =>
        flag.StartsWith("lr_", StringComparison.Ordinal) && !flag.EndsWith("_need_coeff", StringComparison.Ordinal)
        && !flag.EndsWith("_need_pairs", StringComparison.Ordinal);

    private static bool Won(string result) =>
        BigInteger.TryParse(result, NumberStyles.Integer, CultureInfo.InvariantCulture, out var stars) && stars > 0;

    // Saved twice, so that the copy before the last one holds the same progress, which is what a start goes back to.
    private static void Spoil(Playtester game, Damage damage)
    {
        game.App.OnDestroySave();
        var saved = Progress(game.User.m_flags);
        string? loads = damage.SpoilSave(game.DataPath, game.Host.Preferences);
        game.Restart(killed: true);

        SortedSet<string> expected = damage.LeavesNothing ? [] : loads == null ? saved : Progress(Damage.FlagsOf(loads)!);
        Require(game, expected, "the start on the damaged save");
        bool told = game.Host.Preferences is FilePreferences { Damage: not null };
        if (loads == null && !told)
        {
            throw game.Failure(damage.LeavesNothing
                ? "The player was not told that the game started afresh." : "The player was not told that an earlier copy was used.");
        }
        if (loads != null && told)
            throw game.Failure("The player was told of damage to a save that loads.");
        string damagedFile = damage.LeavesNothing ? FilePreferences.PreviousFileName : FilePreferences.FileName;
        if (loads == null && Directory.GetFileSystemEntries(game.DataPath, damagedFile + ".damaged-*").Length == 0)
            throw game.Failure("The damaged save was not set aside.");
    }

    /// <summary>Closes the game and starts it again, which must keep every level won and tell of no damage.</summary>
    private static void Restart(Playtester game, double secondsAway = 0)
    {
        var before = Progress(game.User.m_flags);
        game.Restart(secondsAway);
        Require(game, before, "a restart");
        if (game.Host.Preferences is FilePreferences { Damage: { } damage })
            throw game.Failure($"A restart found damage: {SaveNotices.Of(damage, game.Host.GameText)}");
    }

    private static void Require(Playtester game, SortedSet<string> expected, string when)
    {
        var progress = Progress(game.User.m_flags);
        if (!progress.SetEquals(expected))
        {
            throw game.Failure($"After {when} the levels won were not those of the last good save: "
                + $"lost [{string.Join(", ", expected.Except(progress).Take(5))}], gained [{string.Join(", ", progress.Except(expected).Take(5))}].");
        }
    }

    /// <summary>Opens the dialog of each of the HUD's buttons, and takes what it has to give.</summary>
    private static void TourMap(Playtester game)
    {
        int takes = 0;
        game.Settle(() => takes < 3 && game.TryTap(game.FindTappable("button_take")) && ++takes > 0);
        var map = game.App.Map!;
        Button[] buttons =
        [
            map.m_buttonTask, map.m_treasureButton, map.m_buttonOffer, map.m_buttonLocker, map.m_buttonBuyCoins, map.m_buttonStarInfo,
            map.m_buttonOptions, map.m_adventureButton, map.m_buttonHolydays,
        ];
        foreach (var button in buttons)
        {
            if (!game.TryTap(button.Node))
                continue;
            game.Wait(button == map.m_treasureButton ? 8 : 2);
            game.TryTap(game.FindTappable("button_take"));
            game.Settle();
        }
    }

    private static Playtester PlayALittle(Playtester game)
    {
        game.StartSomeLevel(newest: true);
        game.FinishLevel(PlayStyle.Quick);
        if (game.Settle().TryStartTrailLevel())
            game.FinishLevel(PlayStyle.Quick);
        return game.Settle();
    }
}
