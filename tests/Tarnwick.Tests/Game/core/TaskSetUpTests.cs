/*
 * Checks how a timed task is restored from its stored text, replaced by another and advanced by
 * events. The constructor supplies two kinds of task with three and two difficulties, and Restore
 * writes the stored flag and lets InitActiveTaskInfo read it. The stored form is kind, difficulty,
 * whether the reward was claimed, count reached and seconds left, joined by underscores.
 */
using Tarnwick.Game;
using static Tarnwick.Game.CommonFunctions;

namespace Tarnwick.Tests.Core;

public class TaskSetUpTests : CoreTest
{
    public TaskSetUpTests()
    {
        ReadSettings("""
            <tasks>
              <passnlevels text='3'><a time='10' need_count='2'/><b time='10' need_count='5'/><c time='10' need_count='8'/></passnlevels>
              <makencombos text='4'>
                <a time='1.5' need_count='1' param='3'/><b time='2' need_count='3' param='4' reward='coins 70'/>
              </makencombos>
            </tasks>
            """);
        Win(2, 1, 1, 1);
    }

    private static ActiveTaskInfo Running => Globals.gActiveTaskInfo!;

    /// <summary>
    /// All rows use difficulty 2, which needs 5 levels, after 40 seconds away. 100 seconds become
    /// 60, and the tiny time in exponent form runs out and loses the task. With 5 of 5 done the
    /// task is complete, so running out of time does not lose it.
    /// </summary>
    [Theory]
    [InlineData("passnlevels_2_False_3_100", 60, false, false)]
    [InlineData("passnlevels_2_False_3_2.5E-05", 0, false, true)]
    [InlineData("passnlevels_2_False_5_10", 0, true, false)]
    public void A_stored_task_goes_on_less_the_absence(string stored, float timeLeft, bool complete, bool lost)
    {
        Globals.gDeltaTimeFromLastSave = 40;
        Restore(stored);
        Assert.Equal("Pass 5 levels", Running.m_taskInfoText);
        Assert.Equal((timeLeft, complete, lost), (Running.m_timeLeft, Running.m_taskComplete, Running.m_taskLose));
        Assert.Equal(0, Failures);
    }

    /// <summary>
    /// The rows give a difficulty above the three defined, one below the first, an unknown kind,
    /// and a text with fields missing.
    /// </summary>
    [Theory]
    [InlineData("passnlevels_4_False_3_100")]
    [InlineData("passnlevels_0_False_3_100")]
    [InlineData("findnitems_1_False_3_100")]
    [InlineData("passnlevels_2")]
    [ExpectsAsserts("CommonFunctions.Tasks.cs", "TaskInfo.cs")]
    public void A_stored_task_that_the_settings_do_not_know_gives_way_to_a_new_one(string stored)
    {
        Restore(stored);
        Assert.Equal((1, 0, true), (Running.m_diff, Running.m_haveCount, Globals.gIsNewTask));
        Assert.StartsWith($"{Running.m_type}_1_False_0_", Profile.GetActiveTaskInfoStr());
    }

    /// <summary>
    /// After a claimed reward the next task is makencombos 2, the hardest of that kind, with 2 × 60
    /// = 120 seconds. Without a claim it is difficulty 1 with 1.5 × 60 = 90.
    /// </summary>
    [Theory]
    [InlineData("passnlevels_3_True_8_0", "makencombos_2_False_0_120", "Make 3 combos of 4")]
    [InlineData("passnlevels_3_False_1_0", "makencombos_1_False_0_90", "Make 1 combos of 3")]
    public void The_next_task_is_of_another_kind_and_harder_only_after_a_claimed_reward(string previous, string next, string text)
    {
        Restore(previous);
        InitNewTask();
        Assert.Equal((next, text), (Profile.GetActiveTaskInfoStr(), Running.m_taskInfoText));
    }

    [Fact]
    public void A_task_counts_only_its_own_events_once_it_has_been_shown_and_until_it_is_done()
    {
        Restore("passnlevels_1_False_0_100");
        // While the task still counts as new, even an event of its own kind is ignored.
        Globals.gIsNewTask = true;
        Running.CheckTaskProgress("passnlevels", 1);
        Globals.gIsNewTask = false;
        Running.CheckTaskProgress("makencombos", 1);
        Assert.Equal(0, Running.m_haveCount);

        // Three events meet a need of two, so the last one must not raise the stored count beyond
        // 2.
        for (var i = 0; i < 3; i++)
            Running.CheckTaskProgress("passnlevels", 1);

        Assert.True(Running.m_taskComplete);
        Assert.StartsWith("passnlevels_1_False_2_", Profile.GetActiveTaskInfoStr());
    }

    private static void Restore(string stored)
    {
        // The flag has to be written first, because InitActiveTaskInfo builds the task from it.
        Profile.SetFlagByName("active_task", stored);
        InitActiveTaskInfo();
    }
}
