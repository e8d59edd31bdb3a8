namespace Tarnwick.Playtest;

/// <summary>A moment at which the player takes what the game gives: how to come to it, and the tap that takes it.</summary>
public sealed record Claim(string Name, Action<Playtester> Approach, Action<Playtester> Take)
{
    public static readonly Claim[] All =
    [
        new("last pair", ComeToTheLastPair, TakeTheLastPair),
        new("win", ComeToTheLastPair, game =>
        {
            TakeTheLastPair(game);
            game.WaitForDialog<LevelCompleteDialog>();
            game.Tap(Vector2.Zero);
        }),
        new("task", FinishATask, game => game.Tap("button_start_task")),
        new("island", FinishAnIsland, game => game.Tap(new Vector2(0, -800))),
        new("gift", ComeBackForTheGift, game => game.Tap("button_take")),
        new("purchase", ChooseABundle, game => game.Tap($"{ConfirmSheet.NodeName}/button_confirm")),
        new("prize", OpenTheTreasure, game => game.Tap("level_1/button_take")),
    ];

    public override string ToString() => Name;

    /// <summary>Clears a level down to its last pair, with nothing in the air.</summary>
    private static void ComeToTheLastPair(Playtester game)
    {
        game.PrepareAt(3, 4).Settle().EnterLevel(3, 4);
        if (!game.ClearBoard(leave: 2) || game.Tiles != 2)
            throw game.Failure("The level could not be cleared down to its last pair.");
    }

    /// <summary>The pair that empties the board, up to its landing: the level is won then, though its dialog comes later.</summary>
    private static void TakeTheLastPair(Playtester game)
    {
        var board = game.App.Level!;
        if (!game.TakePair())
            throw game.Failure("The last pair could not be taken.");
        game.WaitUntil(() => board.m_state == GameBoardState.LEVEL_COMPLETE, 5);
    }

    private static void FinishATask(Playtester game)
    {
        game.PrepareTask(TaskTypes.COLLECT_N_PAIRS_CHIPS);
        var task = Globals.gActiveTaskInfo!;
        (task.m_haveCount, task.m_taskComplete) = (task.m_taskInfoByDiff.m_needCount, true);
        game.User.SaveActiveTask(task);
        game.OpenTask();
    }

    private static void FinishAnIsland(Playtester game)
    {
        game.PrepareAt(3, 10).Settle().ComeBackFromLevel(3, 10, stars: 1);
        var card = game.WaitForDialog<IslandCompleteDialog>(60);
        game.WaitUntil(() => !card.m_onShowAnim);
    }

    /// <summary>The fourth day of the week pays coins.</summary>
    private static void ComeBackForTheGift(Playtester game)
    {
        game.PrepareAt(3, 5, user => user.SetIntFlag(ProfileKeys.DailyGiftDay, 4)).Restart(TimeSpan.FromDays(1).TotalSeconds);
        game.WaitForGift();
    }

    private static void ChooseABundle(Playtester game)
    {
        game.PrepareAt(2, 3).Settle();
        game.Tap(game.OpenStore().m_storeOffer[1].m_buttonBuy.Node);
        game.WaitUntil(() => game.FindTappable($"{ConfirmSheet.NodeName}/button_confirm") != null);
    }

    private static void OpenTheTreasure(Playtester game) => game.PrepareTreasure(reached: 1, balloons: 0).OpenTreasure();
}
