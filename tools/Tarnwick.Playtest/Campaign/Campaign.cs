namespace Tarnwick.Playtest;

/// <summary>Plays a range of islands as a casual player who never pays would. It keeps no plan: each step follows from the save.</summary>
public sealed partial class Campaign(Playtester game, int firstIsland, int lastIsland, bool twilight = false)
{
    /// <summary>Steps in a row that may pass without a new level won or a lock opened.</summary>
    private const int Patience = 60;

    private const int FirstIslandAfterDusk = 4;

    private readonly PlayStyle style = PlayStyle.Casual(new Random(game.Options.Seed));
    private int lossesInARow;

    /// <summary>Raised when the bot leaves an island behind.</summary>
    public event Action<IslandReport>? IslandFinished;

    public List<IslandReport> Islands { get; } = [];

    private static int Island => CommonFunctions.GetLastAvailableIslandId();

    // The day's lockers count in the game's own answer even in twilight, where the icons know none.
    private static int Level => Globals.IsTwilight
        ? Enumerable.Range(1, LevelCount).FirstOrDefault(level => Globals.User.GetLevelResult(Island, level) == 0, LevelCount)
        : CommonFunctions.GetMaxAvailableLevelIdOnIsland(Island);

    private static int LevelCount => CommonFunctions.GetIslandMaxLevelId(Island);

    private IslandReport Report => Islands[^1];

    private bool IsFinished => Island > lastIsland || (Island == Globals.gMaxIslandId && RewardedIsland == Island);

    private int RewardedIsland =>
        twilight ? game.User.GetLastShowCompleteTwilightIslandDialogId() : game.User.GetLastShowCompleteIslandDialogId();

    /// <summary>Makes the save of a player who has just arrived at the first island of the range.</summary>
    public Campaign Prepare()
    {
        if (twilight)
            game.PrepareAt(Math.Max(firstIsland, FirstIslandAfterDusk), 1, user => Profiles.ReachInTwilight(user, firstIsland));
        else if (firstIsland > 1)
            game.PrepareAt(firstIsland);
        return this;
    }

    /// <summary>Plays on from wherever the game stands until the last island's reward is taken and the way on is open.</summary>
    public void Run()
    {
        Rest();
        for (int idle = 0; !IsFinished; idle++)
        {
            if (idle > Patience)
                throw game.Failure($"No progress at level {Island}-{Level} with {game.User.m_coins} coins.");
            if (Islands.Count == 0 || Report.Island != Island)
                Islands.Add(new IslandReport(Island));

            var before = (Island, Level);
            TakeStep();
            Rest();
            if ((Island, Level) != before)
                idle = 0;
            if (IsFinished || Island != Report.Island)
                CloseReport();
        }

        if (RewardedIsland == Globals.gMaxIslandId)
            VisitTheEnd();
    }

    private void TakeStep()
    {
        if (game.User.GetLevelResult(Island, Level) == 0)
            PlayNextLevel();
        else if (twilight)
            WorkOnNextIsland();
        else if (CommonFunctions.GetActiveLevelLockerInfo() is { } locker)
            WorkOnLocker(locker);
        else
            throw game.Failure($"Island {Island} is finished, but its reward does not come.");
    }

    private void PlayNextLevel()
    {
        // A board with a built-in dead end takes a shuffle, so a player who keeps losing goes back to earn one.
        bool needsCoins = lossesInARow >= 3 && Level > 1 && game.User.m_coins < Globals.gShuffleChipsPrice[0];
        game.OpenCard(Island, needsCoins ? Level - 1 : Level);
        var outcome = PlayFromCard();
        if (needsCoins)
            return;

        lossesInARow = outcome.Won ? 0 : lossesInARow + 1;
        if (outcome.Won)
            Report.FirstResults.Add(outcome.Stars);
    }

    private LevelOutcome PlayFromCard()
    {
        var outcome = game.PlayFromCard(style);
        Report.Attempts.Add(outcome);
        return outcome;
    }

    private void CloseReport()
    {
        (Report.Coins, Report.Rank) = (game.User.m_coins, game.User.GetLevelUp());
        if (twilight && Island > Report.Island)
            Report.Locks++;
        IslandFinished?.Invoke(Report);
    }

    private void VisitTheEnd()
    {
        game.TravelTo(Globals.gMaxIslandId + 1);
        if (game.App.Map!.CurrentIsland is not { ComingSoon: true })
            throw game.Failure("Nothing lies beyond the last island.");
        Rest();
    }

    /// <summary>Comes to a quiet map in the campaign's mode, with the task's reward claimed and no unexpected assertion raised.</summary>
    private void Rest()
    {
        game.Settle(Attend);
        if (Globals.IsTwilight != twilight)
        {
            game.SwitchMode();
            game.Settle(Attend);
        }
        if (Globals.gActiveTaskInfo is { m_taskComplete: true } or { m_taskLose: true } && game.TryTap(game.App.Map!.m_buttonTask.Node))
            game.Settle(Attend);
        if (game.UnexpectedAsserts is [var first, ..])
            throw game.Failure($"Soft assertion at level {Island}-{Level}: {first}.");
    }

    // Lessons are followed and gifts taken; everything else is turned down.
    private bool Attend()
    {
        switch (game.TopDialog())
        {
            case TutorialDialog tutorial when game.App.Map != null:
                return game.FollowTutorial(tutorial);
            case DailyGiftDialog gift:
                game.TryTap(gift.Node.Find("button_take"));
                return true;
            case TaskDialog or AddTaskTimeDialog when Globals.gActiveTaskInfo is { m_taskComplete: true }:
                game.TryTap(game.App.GetDialog<TaskDialog>()?.m_buttonStartTask.Node);
                return true;
            case IslandCompleteDialog:
                game.Tap(DialogPlay.Outside);
                return true;
            default:
                return false;
        }
    }
}
