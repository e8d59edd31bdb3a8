namespace Tarnwick.Playtest;

/// <summary>Uses the game in bursts of random input, and after each one has the bot show that it can still be played.</summary>
public sealed partial class Monkey(Playtester game)
{
    private readonly Random dice = Dice.For(~game.Options.Seed);
    private readonly Ledger ledger = new(game);

    /// <summary>The actions so far, oldest first, each with what was on the screen.</summary>
    public List<string> Trail { get; } = [];

    public int Actions { get; private set; }

    /// <summary>The names of the dialogs that have been under the monkey's fingers.</summary>
    public HashSet<string> DialogsMet { get; } = [];

    /// <exception cref="PlaytestFailure">
    /// The game is stuck, a counter is negative, a result was lowered or a speech bubble stands without its cat.
    /// </exception>
    public void Play(double seconds)
    {
        ledger.CheckAll();
        for (double end = game.SecondsPlayed + seconds; game.SecondsPlayed < end;)
        {
            Burst(dice.Pick(3, 10, 30, 60, 120));
            ledger.CheckAll();

            Note("the bot takes over");
            if (game.App.Level != null && !game.IsChangingScene() && dice.OneIn(2))
                game.FinishLevel(PlayStyle.Quick);
            game.Settle();
            RequireTidyMap();
            if (dice.OneIn(2) || !game.TryStartTrailLevel())
                game.StartSomeLevel(newest: !dice.OneIn(3));
            GoOnFromLevel();
            ledger.CheckAll();
        }
    }

    private void Burst(double seconds)
    {
        // Each burst has a temper of its own, from a cat on the keyboard to an impatient player.
        float longestPause = dice.Pick(0.05f, 0.3f, 1, 2.5f);
        for (double end = game.SecondsPlayed + seconds; game.SecondsPlayed < end; Actions++)
        {
            DialogsMet.UnionWith(game.Dialogs);
            Act();
            if (game.Host.QuitRequested)
                Restart(killed: false);
            game.Wait(dice.Between(0, longestPause));
            ledger.CheckCounters();
            if (game.LoneBubbles is [var bubble, ..])
                throw game.Failure($"The speech bubble {bubble} stands without its cat.");
        }
    }

    /// <summary>Chooses where the next burst begins: in the level, at its very end, or on the map.</summary>
    private void GoOnFromLevel()
    {
        int choice = dice.Next(4);
        if (choice == 0)
            game.Settle();
        else if (choice > 1)
            TakePairs(int.MaxValue);
        if (choice == 3 && game.App.Level != null)
            game.FinishLevel(PlayStyle.Quick);
    }

    /// <summary>A map can take taps and still look broken, with a piece left wherever an interrupted motion put it.</summary>
    private void RequireTidyMap()
    {
        if (!game.TryWaitUntil(() => Settling.Unrest(game) != null || Untidiness(game.App.Map!) == null, 5))
            throw game.Failure($"On the idle map {Untidiness(game.App.Map!)}.");
        game.Settle();
    }

    private static string? Untidiness(MapMenu map) => map switch
    {
        _ when map.Node.GetAllInTree<Dialog>() is [var stray, ..] => $"{stray.Node.Name} is left over",
        _ when map.m_dialogFadeObj.Require<Image>().Alpha > 0 => "the veil of a dialog is left over",
        { m_islands.Count: not 1 } => $"{map.m_islands.Count} islands are loaded",
        { CurrentIsland.Node: { } island } when Vector2.Distance(island.Position, MapMenu.GetIslandNeedPosByIdDelta(0)) > 50
            || Math.Abs(island.Scale.X / Globals.gIslandDefaultScale - 1) > 0.02f || island.Alpha < 1 => "the island is out of place",
        _ when Playtester.ReachablePoint(map.m_buttonOptions.Node) == null && !map.OnTutorialStep() => "the options are out of reach",
        _ when Array.Exists([map.m_buttonBack, map.m_buttonForward], arrow => arrow.Active && Playtester.ReachablePoint(arrow) == null)
            && !map.OnTutorialStep() => "an arrow takes no tap",
        _ when !Playtester.IsVisible(map.m_starIcon) && !map.OnTutorialStep() => "the counters are out of sight",
        _ => null,
    };

    private void Note(string action) =>
        Trail.Add($"{game.SecondsPlayed,8:0.00} {Stage.SceneName} [{string.Join(' ', game.Dialogs)}] {action}");
}
