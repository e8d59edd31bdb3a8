namespace Tarnwick.Playtest;

/// <summary>Finds the way back to a quiet map from wherever the game stands, by pointer, back key and clock.</summary>
public static class Settling
{
    /// <summary>The pause between two looks at the screen.</summary>
    public const float Glance = 0.3f;

    private const float QuietSeconds = 2.4f;
    private const float PatienceSeconds = 300;

    /// <summary>
    /// Leaves a running level, declines every offer and hears the cat out, until nothing has happened on the map for a while.
    /// <paramref name="attend"/> has the first say at each look, and answers whether it has done something.
    /// </summary>
    public static Playtester Settle(this Playtester game, Func<bool>? attend = null)
    {
        double start = game.SecondsPlayed, busyAt = start;
        while (game.SecondsPlayed - busyAt < QuietSeconds)
        {
            if (game.SecondsPlayed - start > PatienceSeconds)
                throw game.Failure($"The game does not come to rest: {Unrest(game)}.");

            bool busy = Unrest(game) != null;
            if (!game.CloseOverlay() && !game.IsChangingScene() && attend?.Invoke() != true)
            {
                if (game.App.Level is { } board)
                    game.StepOutOf(board);
                else if (game.App.Map is { } map)
                    game.ClearMap(map);
            }

            game.LiftPointer();
            game.Wait(Glance);
            if (busy || Unrest(game) != null)
                busyAt = game.SecondsPlayed;
        }
        return game;
    }

    /// <summary>What keeps the map from taking a tap on a level; null when nothing does.</summary>
    public static string? Unrest(Playtester game) => game.App.Map switch
    {
        _ when Input.Captor.Exists() => "a service's card is up",
        _ when game.IsChangingScene() => "the scene is changing",
        null => "the map is not up",
        _ when game.App.m_dialogs.Count > 0 => "a dialog is open",
        _ when Globals.gOnCraftItem => "a potion is being made",
        _ when Globals.gOnUnlockTwilightIslandAction => "an island is being unlocked",
        { m_onIslandChangePos: true } or { m_needMoveIsland: true } => "the islands are turning",
        { m_hudLayerObj.Interactable: false } => "the HUD takes no input",
        var map when !CommonFunctions.gKeeperController.EventComplete && !map.OnShowPhrase() => "the cat has something to say",

        // Until the first level is won there is no HUD, and the cat's greeting stays up.
        var map when map.OnTutorialStep() && !Globals.IsTwilight => null,
        var map when map.OnShowPhrase() => "the cat is speaking",
        { HudWasShown: false } => "the HUD is not in",
        { NeedStartIslandCompleteDialog: true } or { NeedStartLevelUpDialog: true } => "a reward is waiting",
        var map when map.IsHaveDroppedItems() => "rewards are in flight",
        _ => null,
    };

    public static bool IsChangingScene(this Playtester game) =>
        Stage.SceneName is not (SceneNames.Map or SceneNames.Game) || game.App.m_loadingScene != "" || game.App.m_globalFade.Alpha != 0;

    /// <summary>The uppermost dialog that is neither on its way out nor making way for another.</summary>
    public static Dialog? TopDialog(this Playtester game) =>
        game.App.m_dialogs.Select(entry => entry.Require<Dialog>())
            .LastOrDefault(dialog => dialog is { IsOnClose: false, IsHidden: false });

    /// <summary>Taps the node if a tap would reach it now.</summary>
    public static bool TryTap(this Playtester game, Node? node)
    {
        if (node == null || Playtester.ReachablePoint(node) is not { } point)
            return false;
        game.Tap(point);
        return true;
    }

    /// <summary>Turns down a purchase, a log-in or an advertisement; one that cannot be refused is sat through.</summary>
    public static bool CloseOverlay(this Playtester game)
    {
        if (!Input.Captor.Exists())
            return false;
        game.Escape();
        return true;
    }

    /// <summary>Closes a dialog where the back key does not: by its cross, its only button, or a tap beside it.</summary>
    public static void CloseByPointer(this Playtester game, Dialog dialog)
    {
        if (!game.TryTap(dialog.Node.FindDeep("button_close")) && !game.TryTap(dialog.Node.FindDeep("button_ok")))
            game.Tap(DialogPlay.Outside);
    }

    private static void ClearMap(this Playtester game, MapMenu map)
    {
        switch (game.TopDialog())
        {
            case null when map.OnShowPhrase() && !map.OnTutorialStep() && game.App.m_dialogs.Count == 0:
                game.TryTap(map.m_interfaceLayerObj.FindDeep("bubble")?.Parent);
                break;
            case null or LevelLockerDialog { m_catWasShown: false }:
                break;
            default:
                game.Wait(Glance);
                if (game.TopDialog() is not (null or LevelLockerDialog { m_catWasShown: false }))
                    game.Escape();
                break;
        }
    }

    private static void StepOutOf(this Playtester game, GameBoard board)
    {
        switch (game.TopDialog())
        {
            case OptionsDialog options:
                if (!game.TryTap(options.m_buttonToMap.Node))
                    game.TryTap(options.m_buttonClose.Node);
                break;
            case NoMovesDialog noMoves:
                game.TryTap(noMoves.m_buttonClose.Node);
                break;
            case { } dialog:
                // A lesson about taking pairs ends only when they are taken.
                if (!game.AnswerInLevel(dialog))
                    game.TakePair();
                break;
            case null when game.App.m_dialogs.Count == 0 && board.m_state == GameBoardState.PLAY:
                game.Escape();
                break;
        }
    }
}
