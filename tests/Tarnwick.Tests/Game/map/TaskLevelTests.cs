/*
 * Covers the tasks shown on the map: which level a task leads the player to, and what happens when
 * its time runs out. Offers repeats the choice many times and gathers the results, because a
 * single pick would say little about the range of levels on offer.
 */
using System.Globalization;
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Map;

public class TaskLevelTests : MapTest
{
    [Theory]
    [InlineData(TaskTypes.PASS_N_LEVELS)]
    [InlineData(TaskTypes.COLLECT_N_STARS)]
    public void At_a_closed_locker_a_task_offers_a_level_with_stars_left_and_never_one_behind_the_locker(string task)
    {
        OpenAt(2, 7, user => Profiles.Reach(user, 2, 7, stars: 3));
        var offered = Offers(task);
        Assert.Subset(CommonFunctions.GetOpenLevels(2).ToHashSet(), offered);
        Assert.True(offered.Count > 5);

        // While the levels stand at three stars the offers spread over the open ones. Once level 3
        // drops to one star it is the only one with stars to gain, and the offers narrow to it.
        Game.User.SetIntFlag(ProfileKeys.LevelResult(LevelNames.Island(2, 3, false)), 1);
        Assert.Equal([(2, 3)], Offers(task));
    }

    [Fact]
    public void A_task_that_runs_out_on_the_map_opens_its_card_by_itself_once()
    {
        OpenAt(2, 5);
        Game.Away(Globals.gActiveTaskInfo!.m_timeLeft + 1);
        var card = Game.WaitForDialog<TaskDialog>();
        Game.Tap(card.m_buttonClose.Node);
        Game.Wait(3);
        Assert.StartsWith("0/", Map.m_taskProgressLabel.Text);

        // The second task runs out in the same way, but now it is only marked as lost and no card
        // opens.
        Game.Away(Globals.gActiveTaskInfo.m_timeLeft + 1);
        Game.Wait(5);
        Assert.Equal((true, false), (Globals.gActiveTaskInfo.m_taskLose, Game.App.IsDialogOpen(DialogTypes.TASK_DIALOG)));
    }

    /// <summary>
    /// Draws 40 times and lets the set drop repeats. The dialogs are removed after each draw so
    /// that they don't pile up, and the list is copied first because removal changes it. The island
    /// is kept as text and the level as a number.
    /// </summary>
    private HashSet<(int, int)> Offers(string task) =>
    [
        .. Enumerable.Range(0, 40).Select(_ =>
        {
            Map.StartLevelDialogFromTask(task);
            Game.App.m_dialogs.ToList().ForEach(dialog => dialog.Require<Dialog>().RemoveDialog());
            return (int.Parse(Map.m_needOpenStartLevelDlg.m_strValue, CultureInfo.InvariantCulture), Map.m_needOpenStartLevelDlg.m_intValue);
        }),
    ];
}
