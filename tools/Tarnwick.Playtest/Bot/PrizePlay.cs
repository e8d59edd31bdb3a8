namespace Tarnwick.Playtest;

/// <summary>Short cuts for playtests that are about the daily gift, the tasks and the treasure hunt.</summary>
public static class PrizePlay
{
    /// <summary>Waits for the daily gift, closing the offers that the map shows before it.</summary>
    public static DailyGiftDialog WaitForGift(this Playtester game)
    {
        game.WaitUntil(() => game.App.GetDialogsCount() > 0);
        for (int tries = 0; tries < 5 && !game.App.IsDialogOpen(DialogTypes.DAILY_GIFT_DIALOG); tries++)
        {
            game.Wait(1.5f);
            game.Escape();
            game.Wait(1);
            game.WaitUntil(() => game.App.GetDialogsCount() > 0);
        }
        return game.WaitForDialog<DailyGiftDialog>();
    }

    /// <summary>A player on a quiet map whose treasure hunt is under way.</summary>
    public static Playtester PrepareTreasure(this Playtester game, int reached, int balloons) => game.PrepareAt(4, 2, user =>
    {
        var table = game.App.m_treasurePrizeGenerator;
        table.Init(Globals.TREASURE_LEVEL_COUNT);
        for (int level = 1; level <= reached; level++)
            table.SetLevelUnlocked(level);
        user.SetIntFlag(ProfileKeys.Balloons, balloons);
        if (reached == 0)
            return;
        user.Mark(ProfileKeys.TreasureWasOpened);
        user.Mark(ProfileKeys.TreasureWasExplained);
    }).Settle();

    /// <summary>Opens the treasure hunt and waits until the airship is at rest.</summary>
    public static TreasureDialog OpenTreasure(this Playtester game)
    {
        game.Tap("button_treasure");
        var dialog = game.WaitForDialog<TreasureDialog>();
        game.Wait(1);
        game.WaitUntil(() => dialog.Node.Interactable);
        game.Wait(0.4f);
        return dialog;
    }

    /// <summary>A player on a quiet map with a fresh task of the given kind.</summary>
    public static Playtester PrepareTask(this Playtester game, string kind, int difficulty = 1, int island = 2, int level = 5) =>
        game.PrepareAt(island, level, user =>
        {
            CommonFunctions.SetActiveTask(CommonFunctions.GetTaskInfoByName(kind)!, difficulty);
            user.SaveActiveTask(Globals.gActiveTaskInfo!);
        }).Settle();

    /// <summary>Opens the task dialog, unless the map has done so, and waits for its advertisement panel too.</summary>
    public static TaskDialog OpenTask(this Playtester game)
    {
        game.TryWaitUntil(IsOpen, 3);

        // The cat's bubble keeps taps from the shelf.
        game.WaitUntil(() => IsOpen() || !game.App.Map!.OnShowPhrase());
        if (!IsOpen())
            game.Tap("button_task");
        var dialog = game.WaitForDialog<TaskDialog>();
        game.Wait(0.5f);
        return dialog;

        bool IsOpen() => game.App.IsDialogOpen(DialogTypes.TASK_DIALOG);
    }
}
