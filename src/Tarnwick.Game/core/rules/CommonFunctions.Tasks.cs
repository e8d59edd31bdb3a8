namespace Tarnwick.Game;

// Choosing, starting and restoring the timed task.
public static partial class CommonFunctions
{
    private const string NeedMarker = "\"n\"";
    private const string ParamMarker = "\"m\"";

    public static string GetTaskTypeByName(string taskName)
    {
        var known = TaskTypes.All.Contains(taskName);
        myassert(known);
        return known ? taskName : TaskTypes.FIND_N_ITEMS;
    }

    public static TaskInfo? GetTaskInfoByName(string taskType) => Expected(gTaskInfo.Find(task => task.m_type == taskType));

    /// <summary>Takes up the stored task, or starts a new one, once the player has come far enough for tasks.</summary>
    public static void InitActiveTaskInfo()
    {
        if (Globals.User.GetLevelResult(2, 3) == 0 || Globals.gActiveTaskInfo != null)
            return;

        var stored = Globals.User.GetActiveTaskInfoStr();
        if (stored == "" || !TryRestoreTask(stored))
            InitNewTask();
    }

    /// <summary>Starts a task of another kind: one step harder after a claimed reward, otherwise the easiest.</summary>
    public static void InitNewTask()
    {
        Globals.gIsNewTask = true;
        var previous = Globals.gActiveTaskInfo;
        var starsLeft = GetLevelForStarInfoDlg().m_strValue != "";
        if (Expected(ShuffleList(gTaskInfo).Find(Fits)) is not { } kind)
            return;

        SetActiveTask(kind, previous is { m_rewardTaken: true } ? Math.Min(previous.m_diff + 1, kind.m_infoByLevel.Count) : 1);
        Globals.User.SaveActiveTask(Globals.gActiveTaskInfo!);

        bool Fits(TaskInfo task) =>
            task.m_type != previous?.m_type && task.m_infoByLevel.Count > 0 && (starsLeft || task.m_type != TaskTypes.COLLECT_N_STARS);
    }

    public static void SetActiveTask(TaskInfo taskInfo, int diff)
    {
        if (taskInfo.GetTaskByDiff(diff) is { } difficulty)
            StartTask(taskInfo, diff, difficulty);
    }

    /// <summary>Fills the running task's numbers into its kind's text. A combo task's text ends at its multiplier.</summary>
    public static void CreateTaskInfoStr(TaskInfo taskInfo)
    {
        if (Expected(Globals.gActiveTaskInfo) is not { } task)
            return;

        var text = FillMarker(taskInfo.m_infoText, NeedMarker, task.m_taskInfoByDiff.m_needCount, keepRest: true);
        if (task.m_type == TaskTypes.MAKE_N_COMBOS)
            text = FillMarker(text, ParamMarker, task.m_taskInfoByDiff.m_param, keepRest: false);

        task.m_taskInfoText = text;
    }

    public static void InitTaskCompleteOrLose()
    {
        if (Expected(Globals.gActiveTaskInfo) is not { } task)
            return;

        if (task.m_haveCount >= task.m_taskInfoByDiff.m_needCount)
            task.m_taskComplete = true;
        else if (task.m_timeLeft <= 0)
            task.m_taskLose = true;
    }

    /// <summary>Fails when the stored text is cut short or names a kind or difficulty that the settings no longer have.</summary>
    private static bool TryRestoreTask(string stored)
    {
        if (stored.Split('_') is not [var type, var diffText, var rewardTaken, var haveCount, var timeLeft, ..])
        {
            Fail();
            return false;
        }

        var diff = Parse.Int(diffText);
        if (GetTaskInfoByName(GetTaskTypeByName(type)) is not { } kind || kind.GetTaskByDiff(diff) is not { } difficulty)
            return false;

        var task = StartTask(kind, diff, difficulty);
        task.m_rewardTaken = Parse.Bool(rewardTaken);
        task.m_haveCount = Parse.Int(haveCount);
        task.m_timeLeft = Math.Max(Parse.StoredFloat(timeLeft) - Globals.gDeltaTimeFromLastSave, 0);
        InitTaskCompleteOrLose();
        return true;
    }

    private static ActiveTaskInfo StartTask(TaskInfo kind, int diff, TaskInfoByDiff difficulty)
    {
        var task = new ActiveTaskInfo { m_type = kind.m_type, m_diff = diff, m_taskInfoByDiff = difficulty };
        task.m_timeLeft = difficulty.m_time;
        Globals.gActiveTaskInfo = task;
        CreateTaskInfoStr(kind);
        return task;
    }

    private static string FillMarker(string text, string marker, int value, bool keepRest)
    {
        if (text.Split(marker, 2) is [var before, var after])
            return before + Stored.Text(value) + (keepRest ? after : "");

        Fail();
        return text;
    }
}
