using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Events;

public sealed class TaskTests : IDisposable
{
    private readonly Playtester game = new Playtester().PrepareTask(TaskTypes.COLLECT_N_PAIRS_CHIPS);

    private static ActiveTaskInfo Task => Globals.gActiveTaskInfo!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_task_completed_in_a_level_pays_once_and_is_followed_by_a_harder_one()
    {
        Task.m_haveCount = Task.m_taskInfoByDiff.m_needCount - 2;
        game.OpenTask();
        game.Tap("button_start_task");
        game.WaitForDialog<LevelStartDialog>();
        game.Tap("button_play");
        game.WaitForLevel();
        game.TakePair();
        game.TakePair();
        game.WaitUntil(() => Task.m_taskComplete);
        game.Wait(0.1f);

        game.Restart(24 * 3600 / 4, killed: true);
        game.Settle().OpenTask();
        Assert.DoesNotContain("button_close", game.Buttons);
        int coins = game.User.m_coins;
        game.Tap("button_view_ads");
        game.WatchAd();
        game.Wait(1);
        Assert.Equal([DialogNames.Task], game.Dialogs);
        Assert.Contains("37", game.Texts);

        // The game is closed while the coin is still in the air.
        game.Tap("button_start_task");
        game.Wait(0.6f);
        game.Restart();
        game.Settle();
        Assert.Equal(coins + 37, game.User.m_coins);
        Assert.Equal((2, 0, false), (Task.m_diff, Task.m_haveCount, Task.m_taskComplete));
        Assert.NotEqual(TaskTypes.COLLECT_N_PAIRS_CHIPS, Task.m_type);
        Assert.Empty(game.Asserts);
    }

    [Fact]
    public void A_reward_that_is_in_the_air_when_the_scene_changes_is_paid_once()
    {
        Task.m_taskComplete = true;
        game.OpenTask();
        int coins = game.User.m_coins;
        game.Tap("button_start_task");
        game.App.m_board.StartLoadScene(SceneNames.Map);
        Assert.Equal(coins, game.User.m_coins);

        game.Settle().Restart();
        Assert.Equal(coins + 25, game.User.m_coins);
    }

    [Theory]
    [InlineData(TaskTypes.FIND_N_ITEMS)]
    [InlineData(TaskTypes.COLLECT_N_STARS)]
    [InlineData(TaskTypes.PASS_N_LEVELS)]
    [InlineData(TaskTypes.COLLECT_N_PAIRS_CHIPS)]
    [InlineData(TaskTypes.MAKE_N_COMBOS)]
    public void The_easiest_task_of_each_kind_takes_an_unhurried_player_a_few_levels(string kind)
    {
        game.PrepareTask(kind, island: 5, level: 1);
        var style = PlayStyle.Casual(new Random(1));
        int levels = 0;
        for (; !Task.m_taskComplete && levels < 6; levels++)
        {
            game.OpenTask();
            game.Tap("button_start_task");
            game.PlayFromCard(style);
            game.Settle();
        }

        Assert.InRange(levels, 2, 3);
    }

    [Fact]
    public void An_advertisement_revives_a_lost_task_for_an_hour_and_giving_it_up_starts_from_the_easiest()
    {
        game.PrepareTask(TaskTypes.PASS_N_LEVELS, difficulty: 2);
        game.OpenTask();
        game.Away(Task.m_timeLeft + 1);
        game.Wait(0.5f);
        Assert.Contains("Time is up", game.Texts);

        game.Tap("button_view_ads");
        game.WatchAd();
        Assert.Contains("Play", game.Texts);
        game.Restart(killed: true);
        game.Settle();
        Assert.Equal((TaskTypes.PASS_N_LEVELS, false), (Task.m_type, Task.m_taskLose));
        Assert.InRange(Task.m_timeLeft, 3540, 3600);

        game.Away(3600);
        game.OpenTask();
        game.Escape();
        game.Wait(1.5f);
        Assert.Empty(game.Dialogs);
        Assert.Equal((1, false), (Task.m_diff, Task.m_taskLose));
        Assert.Empty(game.Asserts);
    }
}
