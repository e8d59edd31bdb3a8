namespace Tarnwick.Game;

/// <summary>The running task.</summary>
public class ActiveTaskInfo
{
    public string m_taskInfoText = "";
    public string m_type = "";

    /// <summary>The difficulty, from 1.</summary>
    public int m_diff;
    public bool m_rewardTaken;
    public int m_haveCount;
    public float m_timeLeft;
    public TaskInfoByDiff m_taskInfoByDiff = null!;
    public bool m_taskComplete;
    public bool m_taskLose;

    /// <summary>Counts an event towards the task, if it is of the task's kind and the player has been shown the task.</summary>
    public void CheckTaskProgress(string eventName, int count)
    {
        if (Globals.gIsNewTask || Globals.gOnInitNewTask || eventName != m_type)
            return;

        if (m_timeLeft <= 0 || m_haveCount >= m_taskInfoByDiff.m_needCount)
            return;

        m_haveCount += count;
        m_taskComplete = m_haveCount >= m_taskInfoByDiff.m_needCount;
        Globals.User.SaveActiveTask(this);
    }
}
