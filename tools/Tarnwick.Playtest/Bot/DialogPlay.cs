namespace Tarnwick.Playtest;

/// <summary>Short cuts for playtests that are about the dialogs around a level.</summary>
public static class DialogPlay
{
    /// <summary>A spot beside every card, with nothing to tap on it.</summary>
    public static readonly Vector2 Outside = new(-525, 0);

    /// <summary>
    /// Opens the win dialog of the running level as if it had been cleared with that many stars. Each call is a win of its own,
    /// credited anew.
    /// </summary>
    public static WinDialog WinWith(this Playtester game, int stars)
    {
        var board = game.App.Level!;
        (board.m_starsCollected, board.m_starsCredited) = (stars, -1);
        board.StartWinDialog(false);
        return game.App.GetDialog<WinDialog>()!;
    }

    /// <summary>Waits until the show is over and the buttons have faded in.</summary>
    public static T WaitForButtons<T>(this Playtester game, T dialog) where T : VictoryDialog
    {
        game.WaitUntil(() => !dialog.m_onShow && dialog.m_buttonReplay.Node.Alpha == 1);
        return dialog;
    }

    /// <summary>Opens the card of a level, as a search for it does.</summary>
    public static LevelStartDialog OpenLevelCard(this Playtester game, int island, int level)
    {
        game.App.Map!.NeedOpenSelectLevelDialog(new StringIntPair(Stored.Text(island), level), 0.1f);
        return game.WaitForDialog<LevelStartDialog>();
    }

    /// <summary>Presses Play on the level's card, once that is up, and waits for the deal.</summary>
    public static GameBoard StartFromCard(this Playtester game)
    {
        game.WaitForDialog<LevelStartDialog>();
        game.Tap("button_play");
        return game.WaitForLevel();
    }

    /// <summary>Taps the gear, on the map or in a level.</summary>
    public static OptionsDialog OpenOptions(this Playtester game)
    {
        game.Tap("button_options");
        return game.WaitForDialog<OptionsDialog>();
    }

    /// <summary>Waits until the open tutorial's phrase stands in full and takes a tap.</summary>
    public static TutorialDialog WaitForPhrase(this Playtester game)
    {
        game.WaitUntil(() => game.App.GetDialog<TutorialDialog>() is { m_lifeMode: true });
        game.Wait(0.5f);
        return game.App.GetDialog<TutorialDialog>()!;
    }

    /// <summary>Does what the phrase asks for, once it stands in full. False when that is to take pairs.</summary>
    public static bool FollowTutorial(this Playtester game, TutorialDialog tutorial)
    {
        if (!tutorial.m_lifeMode || !tutorial.m_catWasShown || tutorial.CurrentPhrase is not { } phrase)
            return true;

        var (map, board) = (game.App.Map, game.App.Level);
        var target = phrase.m_specialMarker switch
        {
            _ when phrase.m_skipByClick => tutorial.m_phraseText.Node,
            TutorialMarkers.CollectPair or TutorialMarkers.CollectAll => null,
            TutorialMarkers.NewTile => board!.m_chipForTutor!.Node,
            TutorialMarkers.LockerButton => map!.m_buttonLocker.Node,
            TutorialMarkers.TaskButton => map!.m_buttonTask.Node,
            TutorialMarkers.TwilightButton => map!.m_buttonTwilight.Node,
            TutorialMarkers.AdventureButton => map!.m_adventureButton.Node,
            TutorialMarkers.TreasureButton => map!.m_treasureButton.Node,
            var marker => board!.GetHintButtonForTutorial(marker)!.Node,
        };
        if (target?.Get<Chip>() is { } tile)
            game.TapTile(tile);
        else if (target != null)
            game.Tap(target.WorldPosition);
        return target != null;
    }

    /// <summary>Reads on until the tutorial is gone (true) or waits for something other than a tap anywhere (false).</summary>
    public static bool ReadTutorial(this Playtester game)
    {
        var tutorial = game.WaitForPhrase();
        while (tutorial.CurrentPhrase is { m_skipByClick: true })
        {
            game.Tap(tutorial.m_phraseText.Node);
            if (!tutorial.IsOnClose)
                game.WaitForPhrase();
        }

        if (tutorial.IsOnClose)
            game.WaitUntil(() => !tutorial.Exists());
        return tutorial.IsOnClose;
    }
}
