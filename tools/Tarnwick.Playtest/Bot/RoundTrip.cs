namespace Tarnwick.Playtest;

/// <summary>The road of one level, by pointer: from the map through the card and the board back to the map.</summary>
public static class RoundTrip
{
    private const int MaxAttempts = 40;
    private const int MaxRescues = 3;
    private const float LongestLevelSeconds = 1200;

    /// <summary>Wins a level of the current mode, trying again after a loss, and ends on a quiet map.</summary>
    public static LevelOutcome PlayLevel(this Playtester game, int island, int level)
    {
        for (int attempt = 0; attempt < MaxAttempts; attempt++)
        {
            game.Settle().OpenCard(island, level);
            var outcome = game.PlayFromCard(PlayStyle.Quick);
            if (!outcome.Won)
                continue;
            game.Settle();
            return outcome;
        }
        throw game.Failure($"Level {island}-{level} was lost {MaxAttempts} times running.");
    }

    /// <summary>Turns the islands, by arrow or by swipe, until the given one is in view.</summary>
    public static void TravelTo(this Playtester game, int island)
    {
        for (int turns = 0; Globals.gCurrentIslandId != island; turns++)
        {
            if (turns > 2 * Globals.gMaxIslandId)
                throw game.Failure($"The map does not turn from island {Globals.gCurrentIslandId} to island {island}.");

            var map = game.App.Map!;
            int step = Math.Sign(island - Globals.gCurrentIslandId);
            if (game.App.m_gameSettings.IsMacBuild)
                game.TryTap(step > 0 ? map.m_buttonForward : map.m_buttonBack);
            else
                game.Drag(new Vector2(300 * step, 600), new Vector2(-300 * step, 600));
            game.Settle();
        }
    }

    /// <summary>Lets the clock run, with the game put aside, until there is a heart to play with.</summary>
    public static void WaitForHeart(this Playtester game)
    {
        // Unlimited hearts that are about to run out may be gone by the time that Play is pressed.
        if (Globals.gPremiumPcBuild || game.User.m_hearts > 0 || Globals.gUnlimitedHeartsTime > 120)
            return;

        // A clock that was set back must first catch up with the latest time that the game has seen.
        game.Away((Time.SteadyUtcNow - Time.UtcNow).TotalSeconds + Globals.gHeartSpawnTime + 1);
        game.Settle();
        if (game.User.m_hearts == 0)
            throw game.Failure("No heart came with time.");
    }

    /// <summary>From a quiet map: waits for a heart, goes to the island and taps the level.</summary>
    public static void OpenCard(this Playtester game, int island, int level)
    {
        game.WaitForHeart();
        for (int tries = 0; tries < 3; tries++)
        {
            game.TravelTo(island);
            var icon = game.App.Map!.CurrentIsland!.GetLevelIconById(level);
            if (icon is not { Available: true })
                throw game.Failure($"Level {island}-{level} is not open.");

            game.TryWaitUntil(() => icon.Node.Alpha == 1 && !icon.Node.IsTweening(), 5);
            game.TryTap(icon.Node);
            if (game.TryWaitUntil(() => game.App.GetDialog<LevelStartDialog>() != null, 1))
                return;

            // A timer may have run out and brought a dialog just then.
            game.Settle();
        }
        throw game.Failure($"Level {island}-{level} takes no tap.");
    }

    /// <summary>Presses Play on the open card and sees the level through; returns as the map comes back.</summary>
    public static LevelOutcome PlayFromCard(this Playtester game, PlayStyle style)
    {
        var card = game.WaitForDialog<LevelStartDialog>();
        game.WaitUntil(() => Playtester.ReachablePoint(card.m_buttonPlay) != null, what: "Play");
        game.Tap(card.m_buttonPlay);
        game.WaitForScene(SceneNames.Game);
        return game.FinishLevel(style);
    }

    /// <summary>Plays the running level to its end. A stuck board is rescued while the coins last, and otherwise given up.</summary>
    public static LevelOutcome FinishLevel(this Playtester game, PlayStyle style)
    {
        var outcome = new LevelOutcome { HardPairs = Globals.gLastLevelHardChipsCount };
        var board = game.App.Level ?? throw game.Failure("There is no level to play.");
        for (double start = game.SecondsPlayed; game.App.Level == board;)
        {
            if (game.SecondsPlayed - start > LongestLevelSeconds)
                throw game.Failure($"The level does not end; {game.Tiles} tiles are left.");

            var dialog = game.TopDialog();
            if (dialog is VictoryDialog victory)
                (outcome.Won, outcome.Stars) = (true, victory.m_starsCollected);

            bool tookPair = false;
            if (dialog is NoMovesDialog noMoves)
                game.AnswerNoMoves(noMoves, outcome);
            else if (!game.CloseOverlay() && (dialog == null || !game.AnswerInLevel(dialog)))
                tookPair = game.TakePair(style);
            game.LiftPointer();
            game.Wait(tookPair && game.Tiles > 0 ? style.Pause() : Settling.Glance);
        }
        return outcome;
    }

    /// <summary>Moves a level's dialog one step on, towards the map. False when it waits for pairs to be taken.</summary>
    public static bool AnswerInLevel(this Playtester game, Dialog dialog)
    {
        switch (dialog)
        {
            case TutorialDialog tutorial:
                return game.FollowTutorial(tutorial);
            case VictoryDialog { m_buttonToMap.Node: { Alpha: 1 } toMap }:
                game.TryTap(toMap);
                break;
            case VictoryDialog or LevelCompleteDialog:
                break;
            case { m_isFullShown: true }:
                game.CloseByPointer(dialog);
                break;
        }
        return true;
    }

    private static void AnswerNoMoves(this Playtester game, NoMovesDialog dialog, LevelOutcome outcome)
    {
        if (!dialog.m_isFullShown)
            return;

        int price = dialog.m_coinIcon.Active ? Parse.Int(dialog.m_shuffleBtnPrice.Text) : 0;
        if (dialog.m_needLoadMap || price > game.User.m_coins || outcome.Rescues >= MaxRescues)
            game.TryTap(dialog.m_buttonClose.Node);
        else if (game.TryTap(dialog.m_buttonShuffle.Node))
            (outcome.Rescues, outcome.CoinsSpent) = (outcome.Rescues + 1, outcome.CoinsSpent + price);
    }
}
