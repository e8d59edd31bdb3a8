namespace Tarnwick.Game;

/// <summary>The kinds of task, which are also the names of the events that count towards them.</summary>
public static class TaskTypes
{
    public const string FIND_N_ITEMS = "findnitems";
    public const string COLLECT_N_STARS = "collectnstars";
    public const string PASS_N_LEVELS = "passnlevels";
    public const string COLLECT_N_PAIRS_CHIPS = "collectnpairschips";
    public const string MAKE_N_COMBOS = "makencombos";

    public static IReadOnlyList<string> All { get; } = [FIND_N_ITEMS, COLLECT_N_STARS, PASS_N_LEVELS, COLLECT_N_PAIRS_CHIPS, MAKE_N_COMBOS];
}

/// <summary>One kind of task with its difficulties, as the settings file describes it.</summary>
public class TaskInfo
{
    public string m_type = "";

    /// <summary>The description, with "n" (quotes included) where the count goes and, for combos, "m" for the multiplier.</summary>
    public string m_infoText = "";
    public List<TaskInfoByDiff> m_infoByLevel = [];

    /// <summary>A difficulty, counted from 1; none, with an assertion, when the kind has no such one.</summary>
    public TaskInfoByDiff? GetTaskByDiff(int diff)
    {
        var exists = diff >= 1 && diff <= m_infoByLevel.Count;
        CommonFunctions.myassert(exists, "");
        return exists ? m_infoByLevel[diff - 1] : null;
    }
}

/// <summary>One difficulty of a task.</summary>
public class TaskInfoByDiff
{
    /// <summary>Seconds allowed.</summary>
    public float m_time;

    /// <summary>The amount is always paid in coins.</summary>
    public StringIntPair m_reward = new("", 0);
    public int m_needCount;

    /// <summary>The multiplier that counts as a combo.</summary>
    public int m_param;
}
