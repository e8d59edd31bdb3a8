namespace Tarnwick.Playtest;

/// <summary>Playing the events that have levels of their own: the adventure and the holidays.</summary>
public static class TrailPlay
{
    /// <summary>The same options on a day of the holiday "halloween" or "new_year".</summary>
    public static PlaytestOptions During(this PlaytestOptions options, string holiday) =>
        options.With(game => game with { PossibleHoliday = holiday }) with
        {
            Now = holiday == HolydaysDialog.Halloween
                ? new(2017, 10, 20, 12, 0, 0, DateTimeKind.Utc)
                : new(2019, 12, 27, 12, 0, 0, DateTimeKind.Utc),
        };

    /// <summary>A player on island 6 who has these results in the adventure and has opened the chests on the way.</summary>
    public static Playtester PrepareAdventure(this Playtester game, params int[] stars) => game.PrepareAt(6, 3, user =>
    {
        foreach (var (index, result) in stars.Index())
        {
            user.SaveAdventureLevelResult(index + 1, result);
            user.Mark(ProfileKeys.AdventureChest(index + 2));
        }
    }).Settle();

    /// <summary>A player who knows the running holiday and has these results in it, from its first level on.</summary>
    public static Playtester PrepareHoliday(this Playtester game, params int[] stars) => game.PrepareAt(3, 4, user =>
    {
        user.Mark($"was_holyday_{Globals.gPossibleHolydayEvent}_tutorial");
        foreach (var (index, result) in stars.Index())
            user.SaveHolydayLevelResult(index + 1, result);
    }).Settle();

    public static AdventureDialog OpenAdventure(this Playtester game)
    {
        game.Tap("button_adventure");
        return game.WaitForDialog<AdventureDialog>();
    }

    public static HolydaysDialog OpenHoliday(this Playtester game)
    {
        game.Tap("button_holydays");
        return game.WaitForDialog<HolydaysDialog>();
    }

    /// <summary>Taps a level of the open trail and then Play.</summary>
    public static GameBoard StartTrailLevel(this Playtester game, int level)
    {
        var icons = game.App.GetDialog<AdventureDialog>()?.GetLevelIcons() ?? game.App.GetDialog<HolydaysDialog>()!.GetLevelIcons();
        game.WaitUntil(() => game.App.m_globalFade.Alpha == 0);
        game.Tap(icons[level - 1].Node.WorldPosition);
        return game.StartFromCard();
    }

    /// <summary>Ends the running level of a trail as if it had been cleared with that many stars.</summary>
    public static VictoryDialog WinTrailLevelWith(this Playtester game, int stars)
    {
        game.User.IncHeartsCount();
        if (!Globals.gAdventureLevel)
            return game.WaitForButtons(game.WinWith(stars));

        game.App.Level!.m_starsCollected = stars;
        game.App.Level.StartAdventureWinDialog(false);
        return game.WaitForButtons(game.App.GetDialog<WinAdventureDialog>()!);
    }

    /// <summary>Leaves the win dialog and waits for the trail to open again, past any advertisement or new rank.</summary>
    public static T ReturnToTrail<T>(this Playtester game) where T : Dialog
    {
        game.Tap("button_to_map");
        game.WaitForScene(SceneNames.Map);
        for (int glances = 0; glances < 100 && game.App.GetDialog<T>() == null; glances++)
        {
            if (!game.CloseOverlay() && game.TopDialog() is { } other)
                game.CloseByPointer(other);
            game.TryWaitUntil(() => game.App.GetDialog<T>() != null, Settling.Glance);
        }

        return game.WaitForDialog<T>();
    }

    public static T PlayTrailLevel<T>(this Playtester game, int level, int stars) where T : Dialog
    {
        game.StartTrailLevel(level);
        game.WinTrailLevelWith(stars);
        return game.ReturnToTrail<T>();
    }
}
