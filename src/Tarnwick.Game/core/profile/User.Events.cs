using System.Globalization;

namespace Tarnwick.Game;

// What the timed events keep in the profile: the task, the daily gift, holiday sets and the adventure.
public partial class User
{
    private const int MaxEventLevels = 99;
    private const int MaxAdventureChests = 19;

    /// <summary>The flag names of the holiday sets that the player has completed.</summary>
    public readonly List<string> m_holydaysSets = [];

    public List<string> HolydaysSetName => m_holydaysSets;

    public string GetActiveTaskInfoStr() => GetFlagByName(ProfileKeys.ActiveTask);

    public void SaveActiveTask(ActiveTaskInfo taskInfo) => SetFlagByName(ProfileKeys.ActiveTask, string.Join(
        '_',
        taskInfo.m_type,
        Stored.Text(taskInfo.m_diff),
        Stored.Text(taskInfo.m_rewardTaken),
        Stored.Text(taskInfo.m_haveCount),
        Stored.Text(taskInfo.m_timeLeft)));

    public void SaveDaylyGiftInfo(List<PrizeInfo> info) =>
        SetFlagByName(ProfileKeys.DailyGiftPrizes, string.Join(' ', info.Select(prize => $"{prize.m_name}={Stored.Text(prize.m_count)}")));

    /// <summary>The day of the gift that is due: 0 when today's is taken, and 1 again once a day has been missed.</summary>
    public int GetCurrentDayluGiftDay()
    {
        if (ReadLastGiftDate() is not { } lastGift)
            return 1;

        return Math.Abs((lastGift - Time.LocalNow.Date).Days) switch
        {
            0 => 0,
            1 when GetFlagByName(ProfileKeys.DailyGiftDay) != "" => GetIntFlagByName(ProfileKeys.DailyGiftDay),
            _ => 1,
        };
    }

    public void SaveNewSet(string setName)
    {
        Mark(ProfileKeys.HolydaySetPrefix + setName);
        m_holydaysSets.Add(ProfileKeys.HolydaySetPrefix + setName);
    }

    public int GetHolydaysSetCount() => m_holydaysSets.Count;

    public void InitHolydaysSets() => m_holydaysSets.AddRange(m_flags.Keys.Where(key => key.Contains(ProfileKeys.HolydaySetPrefix)));

    /// <summary>Forgets a past holiday's levels. It asks for no save: the next one stores the change.</summary>
    public void ResetHolydayResults()
    {
        m_flags.Remove(ProfileKeys.HolydayComplete);
        for (var level = 1; level <= MaxEventLevels; level++)
        {
            RemoveAchievements(LevelNames.Holyday(level));
            if (!m_flags.Remove(ProfileKeys.LevelResult(LevelNames.Holyday(level))))
                break;
        }
    }

    /// <summary>Ends the adventure and forgets its levels and chests.</summary>
    public void ClearAdvInfo()
    {
        Globals.gNeedUpdateAdvTime = false;
        Globals.gAdventureLevelsInfo = [];
        SetFlagByName(ProfileKeys.AdventureInfo, "");
        SetFlagByName(ProfileKeys.WasAdventureNotice, "");
        for (var level = 1; level <= MaxEventLevels && m_flags.Remove(ProfileKeys.LevelResult(LevelNames.Adventure(level))); level++)
            RemoveAchievements(LevelNames.Adventure(level));

        for (var chest = 1; chest <= MaxAdventureChests; chest++)
            m_flags.Remove(ProfileKeys.AdventureChest(chest));
    }

    private void RemoveAchievements(string levelName)
    {
        m_flags.Remove(ProfileKeys.Achievement(levelName, ProfileKeys.NeedCoeff));
        m_flags.Remove(ProfileKeys.Achievement(levelName, ProfileKeys.NeedPairs));
    }

    private DateTime? ReadLastGiftDate()
    {
        var stored = GetFlagByName(ProfileKeys.DailyGiftDate);
        if (stored == "")
            return null;

        if (DateTime.TryParseExact(stored, "d_M_yyyy", Globals.gCultureInfo, DateTimeStyles.None, out var date))
            return date;

        CommonFunctions.Fail();
        return null;
    }
}
