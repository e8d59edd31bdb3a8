/*
 * Keeps the task button in step with Globals.gActiveTaskInfo, which may be null, and reacts when
 * the task is completed or lost. InitNewTaskInfo swaps in a new task behind a fade, and
 * InitTaskButtonProgress writes the bar and its label, holding back what is still flying towards
 * the HUD. CheckCompleteOrLoseTask opens the card for a finished task. For a task that the player
 * wants to go on with, ChooseLevelForTask picks a level and its selection dialog is requested.
 */
namespace Tarnwick.Game;

// The running task on the map: its button, the card that opens when it ends, and the level that serves it.
public partial class MapMenu
{
    /// <summary>A finished task opens its card by itself once a visit.</summary>
    private bool m_canShowTaskDlg = true;

    private TimeText m_taskTime;

    private static bool IsTaskOver => Globals.gActiveTaskInfo is { m_taskComplete: true } or { m_taskLose: true };

    /// <summary>Chooses the next task and presents it on the button.</summary>
    public void InitNewTaskInfo()
    {
        // Stays true until the bar has faded out and in again, one second in all; the button's
        // animation follows at 1.2 seconds, after the flag has been cleared.
        Globals.gOnInitNewTask = true;
        CommonFunctions.InitNewTask();
        if (Globals.gActiveTaskInfo is { } task)
            m_buttonTask.Node.Require<TaskButton>().SetTaskIconSprite(task.m_type);
        Node.After(1.2f, () => Trigger(m_buttonTask, "new_task"));

        var bar = m_buttonTaskProgress.Node;
        bar.FadeTo(0, 0.5f).Then(() =>
        {
            // The numbers change while the bar is invisible, so the jump from the old task to the
            // new one is not seen.
            InitTaskButtonProgress(false);
            bar.FadeTo(1, 0.5f).Then(() => Globals.gOnInitNewTask = false);
        });
    }

    /// <summary>Stars and finds are counted as they land.</summary>
    public void InitTaskButtonProgress(bool needTween)
    {
        if (Globals.gActiveTaskInfo is not { } task)
            return;

        // The task already counts what the last level brought, so the part still in the air is
        // subtracted. With 12 stars counted, 3 in flight and 20 needed, the label reads 9/20 and
        // the bar stands at 0.45. In twilight, or when no level was played, nothing is held back.
        int inFlight = Globals.gPlayedLvlResult == null || Globals.IsTwilight ? 0 : task.m_type switch
        {
            TaskTypes.COLLECT_N_STARS => StarsInFlight,
            TaskTypes.FIND_N_ITEMS => m_dropItemsCount,
            _ => 0,
        };
        int have = Math.Max(0, task.m_haveCount - inFlight), need = task.m_taskInfoByDiff.m_needCount;
        m_buttonTaskProgress.SetProgress((float)have / need, needTween, 1);
        m_taskProgressLabel.Text = $"{have}/{need}";
    }

    public void CheckCompleteOrLoseTaskAnim()
    {
        if (IsTaskOver)
            m_hudButtonForShowAnim.Add(m_buttonTask);
    }

    public void UpdateTaskTimerOnIcon()
    {
        if (Globals.gActiveTaskInfo is { } task)
            m_taskTime.Show(m_taskTimer, task.m_timeLeft);
    }

    public void PlayTaskStay() => Trigger(m_buttonTask, "stay");

    public void PlayTaskLoseAnim() => Trigger(m_buttonTask, "lose");

    public void CheckCompleteOrLoseTask()
    {
        if (!m_needCheckCompleteOrLoseTask || !m_canShowTaskDlg || Globals.gForceAds || Globals.gActiveTaskInfo == null
            || !IsCanShowDialog())
            return;

        // Cleared once the guards have passed, even if the task turns out to be still running: one
        // request buys one look, while a blocked request stays pending.
        m_needCheckCompleteOrLoseTask = false;
        if (!IsTaskOver)
            return;

        m_canShowTaskDlg = false;
        StartDialog(DialogNames.Task, delay: 1, modal: false);
    }

    public void StartLevelDialogFromTask(string currentTaskType)
    {
        var (island, level) = ChooseLevelForTask(currentTaskType);
        NeedOpenSelectLevelDialog(new StringIntPair(Stored.Text(island), level), 1.5f);
    }

    /// <summary>The next new level; when there is none, one that has stars left to win.</summary>
    private static (int Island, int Level) ChooseLevelForTask(string taskType)
    {
        int lastIsland = CommonFunctions.GetLastAvailableIslandId();
        int lastLevel = CommonFunctions.GetMaxAvailableLevelIdOnIsland(lastIsland);
        // A result of zero means the furthest level is not won yet, and that level serves any type
        // of task.
        if (Player.GetLevelResult(lastIsland, lastLevel) == 0)
            return (lastIsland, lastLevel);

        var open = Player.GetNotThreeStarsLevels(lastIsland);
        // Other tasks take a random level with fewer than three stars, on a random island that has
        // one. When every level has three stars, any reachable level will do.
        if (taskType is not (TaskTypes.FIND_N_ITEMS or TaskTypes.COLLECT_N_STARS))
            return open.Count > 0 ? OpenLevelOn(open.Keys.ElementAt(Globals.gRand.Next(open.Count))) : AnyLevel();

        // Being at a locker means that the furthest reachable level is not the island's last, for
        // example 10 of 15. Then the choice falls on an unfinished level of this island, or any
        // level if there is none; away from a locker the furthest level is simply replayed.
        bool standsAtLocker = Globals.gMaxIslandId >= lastIsland && lastLevel < CommonFunctions.GetIslandMaxLevelId(lastIsland);
        return !standsAtLocker ? (lastIsland, lastLevel) : open.ContainsKey(lastIsland) ? OpenLevelOn(lastIsland) : AnyLevel();

        (int, int) OpenLevelOn(int island) => (island, open[island][Globals.gRand.Next(open[island].Count)]);

        // Never one behind a closed locker.
        (int, int) AnyLevel()
        {
            // The upper bound of Next is exclusive, hence the + 1 on islands and levels, both of
            // which count from 1.
            int island = Globals.gRand.Next(1, lastIsland + 1);
            return (island, Globals.gRand.Next(1, CommonFunctions.GetMaxAvailableLevelIdOnIsland(island) + 1));
        }
    }
}
