namespace Tarnwick.Game;

// Level lockers, which close an island's path until their item is crafted, and the reward at the path's end.
public static partial class CommonFunctions
{
    /// <summary>The number between the first two underscores, as in "island_1_locker_portal".</summary>
    public static int GetIslandIdFromLockerName(string name) => Parse.Int(name.Split('_').ElementAtOrDefault(1));

    /// <summary>The locker that the player has to open next, if the island reached has one left.</summary>
    public static LevelLockerInfo? GetActiveLevelLockerInfo() =>
        GetFirstClosedLocker(Globals.IsTwilight ? GetLastAvailableNormalIslandId() : GetLastAvailableIslandId(true));

    public static LevelLockerInfo? GetLevelLockerInfo(LevelLocker locker) =>
        GetLevelLockersInfoByIslandId(locker.IslandId).Find(info => info.m_needItem == locker.m_info.m_needItem);

    public static string GetLevelLockerAboutStr(string lockerName) => GetLockerByName(lockerName)?.m_strInfo ?? "";

    public static string GetLevelLockerAnimName(string lockerName) => GetLockerByName(lockerName)?.m_animName ?? "";

    public static List<LevelLockerInfo> GetLevelLockersInfoByIslandId(int islandId) =>
        [.. gLevelLockersInfo.Values.Where(locker => locker.m_islandId == islandId)];

    public static bool IsAllItemCollectedForLocker(LevelLockerInfo locker) =>
        IsCollectibleItemHaveAllComponentsForCreate(locker.m_needItem);

    public static void UnlockLocker(LevelLockerInfo locker)
    {
        if (gLevelLockersInfo.ContainsKey(locker.m_name))
            Globals.User.DisableLevelLocker(locker.m_name);
    }

    /// <summary>Coins for completing an island. One without an entry pays like the last of the unbroken run from island 1.</summary>
    public static int GetIslandCompleteReward(int islandId)
    {
        var rewards = Globals.gIslandCompleteReward;
        if (rewards.TryGetValue(islandId, out var coins))
            return coins;

        var last = 0;
        while (rewards.ContainsKey(last + 1))
            last++;

        myassert(last > 0);
        return last > 0 ? rewards[last] : 0;
    }

    private static LevelLockerInfo? GetLockerByName(string lockerName) => Expected(gLevelLockersInfo.GetValueOrDefault(lockerName));

    private static bool IsClosedOn(LevelLockerInfo locker, int islandId) =>
        locker.m_islandId == islandId && !Globals.User.IsLevelLockerDisabled(locker.m_name);

    private static LevelLockerInfo? GetFirstClosedLocker(int islandId)
    {
        LevelLockerInfo? first = null;
        foreach (var (_, locker) in gLevelLockersInfo)
        {
            if (IsClosedOn(locker, islandId) && (first == null || locker.m_lockLevelsAfter < first.m_lockLevelsAfter))
                first = locker;
        }

        return first;
    }
}
