/*
 * Plays the task event through its dialog: progress made in levels, the payout, the loss when time
 * runs out and the revival by an advertisement. The constructor prepares a pair-collecting task
 * before each test, and tests of other kinds prepare theirs over it. Tests set the starting state
 * through Task, act through the buttons, and then compare coins and task fields, mostly across a
 * restart.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Events;

public class TaskTests : GameTest
{
    public TaskTests() => Game.PrepareTask(TaskTypes.COLLECT_N_PAIRS_CHIPS);

    private static ActiveTaskInfo Task => Globals.gActiveTaskInfo!;

    [Fact]
    public void A_task_completed_in_a_level_pays_once_and_is_followed_by_a_harder_one()
    {
        // Two short of the goal, so the two pairs taken below complete the task inside the level.
        Task.m_haveCount = Task.m_taskInfoByDiff.m_needCount - 2;
        Game.OpenTask();
        Game.Tap("button_start_task");
        Game.StartFromCard();
        Game.TakePair();
        Game.TakePair();
        Game.WaitUntil(() => Task.m_taskComplete);
        Game.Wait(0.1f);

        Game.Restart(24 * 3600 / 4, killed: true);
        Game.Settle().OpenTask();
        Assert.DoesNotContain("button_close", Game.Buttons);
        int coins = Game.User.m_coins;
        Game.Tap("button_view_ads");
        Game.WatchAd();
        Game.Wait(1);
        Assert.Equal([DialogNames.Task], Game.Dialogs);
        // The plain reward of this task is 25 coins, as the next test shows; the watched
        // advertisement raises it to 37.
        Assert.Contains("37", Game.Texts);

        // The game is closed while the coin is still in the air.
        Game.Tap("button_start_task");
        Game.Wait(0.6f);
        Game.Restart();
        Game.Settle();
        Assert.Equal(coins + 37, Game.User.m_coins);
        Assert.Equal((2, 0, false), (Task.m_diff, Task.m_haveCount, Task.m_taskComplete));
        Assert.NotEqual(TaskTypes.COLLECT_N_PAIRS_CHIPS, Task.m_type);
        Assert.Empty(Game.Asserts);
    }

    [Fact]
    public void A_reward_that_is_in_the_air_when_the_scene_changes_is_paid_once()
    {
        Task.m_taskComplete = true;
        Game.OpenTask();
        int coins = Game.User.m_coins;
        Game.Tap("button_start_task");
        // Loading starts straight after the tap, so the payment can't depend on the coin landing.
        Game.App.m_board.StartLoadScene(SceneNames.Map);
        Assert.Equal(coins + 25, Game.User.m_coins);

        Game.Settle().Restart();
        Assert.Equal(coins + 25, Game.User.m_coins);
    }

    [Theory]
    [InlineData(TaskTypes.FIND_N_ITEMS)]
    [InlineData(TaskTypes.COLLECT_N_STARS)]
    [InlineData(TaskTypes.PASS_N_LEVELS)]
    [InlineData(TaskTypes.COLLECT_N_PAIRS_CHIPS)]
    [InlineData(TaskTypes.MAKE_N_COMBOS)]
    public void The_easiest_task_of_each_kind_takes_an_unhurried_player_a_few_levels(string kind)
    {
        Game.PrepareTask(kind, island: 5, level: 1);
        var style = PlayStyle.Casual(new Random(1));
        int levels = 0;
        // The cap of six levels makes a task that never completes fail the range check instead of
        // looping forever.
        for (; !Task.m_taskComplete && levels < 6; levels++)
        {
            Game.OpenTask();
            Game.Tap("button_start_task");
            Game.PlayFromCard(style);
            Game.Settle();
        }

        Assert.InRange(levels, 2, 3);
    }

    [Fact]
    public void An_advertisement_revives_a_lost_task_for_an_hour_and_giving_it_up_starts_from_the_easiest()
    {
        Game.PrepareTask(TaskTypes.PASS_N_LEVELS, difficulty: 2);
        Game.OpenTask();
        // One second more than the time left is enough to lose the task.
        Game.Away(Task.m_timeLeft + 1);
        Game.Wait(0.5f);
        Assert.Contains("Time is up", Game.Texts);

        Game.Tap("button_view_ads");
        Game.WatchAd();
        Assert.Contains("Play", Game.Texts);
        Game.Restart(killed: true);
        Game.Settle();
        Assert.Equal((TaskTypes.PASS_N_LEVELS, false), (Task.m_type, Task.m_taskLose));
        Assert.InRange(Task.m_timeLeft, 3540, 3600);

        // An hour uses up whatever remains of the revived time, and leaving the dialog then drops
        // the difficulty from 2 to 1.
        Game.Away(3600);
        Game.OpenTask();
        Game.Escape();
        Game.Wait(1.5f);
        Assert.Empty(Game.Dialogs);
        Assert.Equal((1, false), (Task.m_diff, Task.m_taskLose));
        Assert.Empty(Game.Asserts);
    }
}
