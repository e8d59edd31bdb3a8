namespace Tarnwick.Game;

// What the player may play. No unlock is stored: it is worked out each time from the results, the lockers and the twilight locks.
// Where a rule takes needSkipTwilight, true asks for the daytime answer even in twilight.
public static partial class CommonFunctions
{
    private const int MaxLevelsOnIsland = 99;

    public static int GetIslandMaxLevelId(int islandId, bool needSkipTwilight = false)
    {
        if (LevelCounts(needSkipTwilight).TryGetValue(islandId, out var count))
            return count;

        Fail();
        Log.Write("Не добавили количество уровней в острове...");
        for (var level = 1; level <= MaxLevelsOnIsland; level++)
        {
            if (!IsFileExistInResources(LevelPaths.Island(islandId, level)))
                return level - 1;
        }

        Fail();
        return 1;
    }

    /// <summary>
    /// The number under which a daytime island's art, name, levels, lockers and drops are filed. The premium edition goes from the
    /// first island straight on to the later ones, and numbers them from 2.
    /// </summary>
    public static int GetContentIslandId(int islandId) =>
        Globals.gPremiumPcBuild && islandId > 1 ? islandId + Globals.gIslandIdxPremium : islandId;

    public static bool IsHaveIsland(int islandId) => Globals.gLevelsCountByIsland.ContainsKey(islandId);

    public static bool IsLevelLockedByLevelLocker(int islandId, int levelId) => GetFirstClosedLocker(islandId)?.m_lockLevelsAfter < levelId;

    /// <summary>By day: a locker bars the way on from the island. In twilight: the island itself has not been opened with keys.</summary>
    public static bool IsIslandLockedByLevelLock(int islandId, bool needSkipTwilight = false)
    {
        if (Globals.IsTwilight && !needSkipTwilight)
            return !Globals.User.IsTwilightIslandUnlocked(islandId);

        // The later islands have no twilight levels to count.
        var lastLevel = GetIslandMaxLevelId(islandId, !Globals.gLevelsCountByTwilightIsland.ContainsKey(islandId));
        foreach (var (_, locker) in gLevelLockersInfo)
        {
            if (IsClosedOn(locker, islandId) && locker.m_lockLevelsAfter >= lastLevel)
                return true;
        }

        return false;
    }

    /// <summary>The island's first level without a star, or the one before it when a locker is in the way; at most its last.</summary>
    public static int GetMaxAvailableLevelIdOnIsland(int islandId, bool needSkipTwilight = false)
    {
        var count = GetIslandMaxLevelId(islandId, needSkipTwilight);
        for (var level = 1; level <= MaxLevelsOnIsland; level++)
        {
            if (Globals.User.GetLevelResult(islandId, level, needSkipTwilight) != 0)
                continue;

            if (level > count)
                return count;

            return IsLevelLockedByLevelLocker(islandId, level) ? level - 1 : level;
        }

        Fail();
        return 1;
    }

    /// <summary>The last island open by day, whether or not the one before it has been celebrated yet.</summary>
    public static int GetLastAvailableNormalIslandId()
    {
        var island = 1;
        while (IsHaveIsland(island + 1)
            && Globals.User.GetLevelResult(island, GetIslandMaxLevelId(island, true), true) != 0
            && !IsIslandLockedByLevelLock(island, true))
        {
            island++;
        }

        return island;
    }

    public static int GetLastAvailableIslandId(bool needSkipTwilight = false)
    {
        // The walk follows the mode's own islands: the premium edition has one more in twilight than by day.
        var island = 1;
        while (LevelCounts(needSkipTwilight: false).ContainsKey(island + 1)
            && Globals.User.GetLevelResult(island, GetIslandMaxLevelId(island), needSkipTwilight) != 0
            && IsWayOnOpen(island))
        {
            island++;
        }

        return island;
    }

    public static bool IsAllLevelCompleteOnIsland(int islandId)
    {
        if (Globals.gLevelsCountByIsland.TryGetValue(islandId, out var count))
            return AreLevelsComplete(islandId, count);

        Fail();
        return false;
    }

    /// <summary>Whether the island's levels up to <paramref name="lastLevelId"/> all have a star in the current mode.</summary>
    public static bool AreLevelsComplete(int islandId, int lastLevelId)
    {
        for (var level = 1; level <= lastLevelId; level++)
        {
            if (Globals.User.GetLevelResult(islandId, level) == 0)
                return false;
        }

        return true;
    }

    public static bool IsAllIslandComplete() =>
        GetLastAvailableNormalIslandId() == Globals.gMaxIslandId && IsAllLevelCompleteOnIsland(Globals.gMaxIslandId);

    /// <summary>The first adventure level without a star, or the last one when all have one.</summary>
    public static int GetLastAvailableAdventureLevelId(int lvlCount)
    {
        for (var level = 1; level <= lvlCount; level++)
        {
            if (Globals.User.GetAdventureLevelResult(level) == 0)
                return level;
        }

        return lvlCount;
    }

    /// <summary>A level's number when the daytime levels of all islands are counted through.</summary>
    public static int GetLinearLevelIdx(int islandId, int levelId)
    {
        for (var island = 1; island < islandId; island++)
            myassert(IsHaveIsland(island));

        return CountLevelsBefore(islandId, Globals.gLevelsCountByIsland) + levelId;
    }

    /// <summary>One number for the progress in both modes, by which this profile and the server's copy are compared.</summary>
    public static int GetUserLinearLevel()
    {
        var mode = Globals.gGameMode;

        Globals.gGameMode = GameMode.NORMAL_MODE;
        var normal = CountLevelsReached(GetLastAvailableNormalIslandId());
        Globals.gGameMode = GameMode.TWILIGHT_MODE;
        var twilight = CountLevelsReached(GetLastAvailableIslandId());

        Globals.gGameMode = mode;
        return normal * 10000 + twilight;
    }

    /// <summary>Records the level reached and tells analytics.</summary>
    public static void UpdateUserMaxLevel()
    {
        var island = GetLastAvailableIslandId();
        var reached = GetLinearLevelIdx(island, GetMaxAvailableLevelIdOnIsland(island));
        if (reached != Globals.User.GetIntFlagByName(ProfileKeys.PrevLinearLevel))
        {
            Globals.User.SetIntFlag(ProfileKeys.PrevLinearLevel, reached);
            if (!Globals.gAmazonBuild)
                DevToDevRealization.LevelUp(reached);
        }

        if (!Globals.gAmazonBuild)
            DevToDevRealization.SetUserLevel(reached);
    }

    public static void InitLevelsCountByIslands() => Globals.gMaxIslandId = LevelCounts(needSkipTwilight: false).Count;

    /// <summary>The level's name as its layout file gives it.</summary>
    public static string GetLvlNameFromXml(int islandId, int lvlId, bool fromHolydayDialog, bool isAdventure)
    {
        var path = fromHolydayDialog && !isAdventure ? LevelPaths.Holyday(lvlId)
            : Globals.IsTwilight ? LevelPaths.Twilight(islandId, lvlId)
            : isAdventure ? LevelPaths.Adventure(lvlId)
            : LevelPaths.Island(islandId, lvlId);
        var name = Xml.LoadRoot(path) is { } root ? Expected(root.Attribute("name")) : null;
        return Globals.gGameApp.GetGameText(name != null ? Parse.Int(name.Value) : TextIds.Unnamed);
    }

    /// <summary>The stars needed for a New Year object: its own and those of all the objects before it.</summary>
    public static int GetNewYearObjectNeededStars(string objName)
    {
        var total = 0;
        foreach (var (name, stars) in Globals.gNewYearObjectsStars)
        {
            total += stars;
            if (name == objName)
                break;
        }

        return total;
    }

    private static Dictionary<int, int> LevelCounts(bool needSkipTwilight) =>
        Globals.IsTwilight && !needSkipTwilight ? Globals.gLevelsCountByTwilightIsland : Globals.gLevelsCountByIsland;

    private static bool IsWayOnOpen(int islandId) => Globals.IsTwilight
        ? !IsIslandLockedByLevelLock(islandId + 1)
        : !IsIslandLockedByLevelLock(islandId) && Globals.User.GetLastShowCompleteIslandDialogId() >= islandId;

    private static int CountLevelsBefore(int islandId, Dictionary<int, int> counts) =>
        counts.Where(island => island.Key < islandId).Sum(island => island.Value);

    private static int CountLevelsReached(int lastIslandId) =>
        CountLevelsBefore(lastIslandId, LevelCounts(needSkipTwilight: false)) + GetMaxAvailableLevelIdOnIsland(lastIslandId);
}
