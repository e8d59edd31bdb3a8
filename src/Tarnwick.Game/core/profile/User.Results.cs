namespace Tarnwick.Game;

// Level results and achievements, which are only ever raised, and the marks of what the player has opened and seen.
public partial class User
{
    private const int MaxStars = 3;

    // The map works out the player's progress from these flags again and again, so their names are built once.
    private readonly Dictionary<(int Island, int Level, bool Twilight), string> m_resultKeys = [];
    private readonly Dictionary<string, string> m_lockerKeys = [];

    public void SaveLevelResult(int lslandId, int lvlId, int starsCount)
    {
        if (lslandId > 1 && !Globals.IsTwilight && starsCount is 1 or MaxStars)
            ChangeStarScoressCoeffMult(starsCount == MaxStars ? 1 : -1);

        var key = ResultKey(lslandId, lvlId, Globals.IsTwilight);
        if (!m_flags.ContainsKey(key) && IsMomentToAskForRating(lslandId, lvlId, starsCount))
            Globals.gNeedRateDialog = true;

        if (RaiseResult(key, starsCount))
            CommonFunctions.UpdateUserMaxLevel();
    }

    public void SaveHolydayLevelResult(int lvlId, int starsCount) =>
        RaiseResult(ProfileKeys.LevelResult(LevelNames.Holyday(lvlId)), starsCount);

    public void SaveAdventureLevelResult(int lvlId, int starsCount) =>
        RaiseResult(ProfileKeys.LevelResult(LevelNames.Adventure(lvlId)), starsCount);

    /// <summary>The best stars of a level in the current mode, or by day when <paramref name="needSkipTwilight"/> is set.</summary>
    public int GetLevelResult(int lslandId, int lvlId, bool needSkipTwilight = false) =>
        ReadResult(ResultKey(lslandId, lvlId, Globals.IsTwilight && !needSkipTwilight));

    public int GetTwilightLevelResult(int lslandId, int lvlId) => ReadResult(ResultKey(lslandId, lvlId, twilight: true));

    public int GetHolydayLevelResult(int lvlId) => ReadResult(ProfileKeys.LevelResult(LevelNames.Holyday(lvlId)));

    public int GetAdventureLevelResult(int lvlId) => ReadResult(ProfileKeys.LevelResult(LevelNames.Adventure(lvlId)));

    public void SaveLevelAchivement(string levelName, string achivementName, bool isCollected)
    {
        var key = ProfileKeys.Achievement(levelName, achivementName);
        if (!m_flags.TryGetValue(key, out var stored) || (!Parse.Bool(stored) && isCollected))
            m_flags[key] = Stored.Text(isCollected);

        RequestSave();
    }

    public string GetLevelAchivement(string levelName, string achivementName) =>
        m_flags.TryGetValue(ProfileKeys.Achievement(levelName, achivementName), out var stored) ? stored : "false";

    /// <summary>The open levels that can still earn a star, by island; islands without any are left out.</summary>
    public Dictionary<int, List<int>> GetNotThreeStarsLevels(int maxIslandId) =>
        CommonFunctions.GetOpenLevels(maxIslandId)
            .Where(open => GetLevelResult(open.Island, open.Level) != MaxStars)
            .GroupBy(open => open.Island, open => open.Level)
            .ToDictionary(levels => levels.Key, levels => levels.ToList());

    public int GetLevelFailedCntInARowBecauseNoMoves(int islandId, int levelId) =>
        GetIntFlagByName(ProfileKeys.NoMovesInARow(islandId, levelId));

    /// <summary>Opens a level locker for good.</summary>
    public void DisableLevelLocker(string lockerName)
    {
        Mark(LockerKey(lockerName));
        CommonFunctions.UpdateUserMaxLevel();
    }

    public bool IsLevelLockerDisabled(string lockerName) => IsMarked(LockerKey(lockerName));

    public bool IsTwilightIslandUnlocked(int islandId) => islandId == 1 || IsMarked(ProfileKeys.TwilightUnlocked(islandId));

    public void UnlockTwilightIsland(int islandId) => Mark(ProfileKeys.TwilightUnlocked(islandId));

    public void SetIslandCompleteDialogWasShown(int islandId) => SetIntFlag(IslandCompleteKey, islandId);

    /// <summary>The last island of the current mode whose completion was celebrated; 0 when none was.</summary>
    public int GetLastShowCompleteIslandDialogId() => GetIntFlagByName(IslandCompleteKey);

    public int GetLastShowCompleteTwilightIslandDialogId() => GetIntFlagByName(ProfileKeys.IslandCompleteShownTwilight);

    public void SetKeeperLevelAvailablePhraseShown(int islandId, int levelId, bool wasShown) =>
        SetFlagByName(ProfileKeys.KeeperLevelAvailable(islandId, levelId), wasShown ? ProfileKeys.Yes : "");

    public bool IsKeeperLevelAvailablePhraseShown(int islandId, int levelId) =>
        IsMarked(ProfileKeys.KeeperLevelAvailable(islandId, levelId));

    private static string IslandCompleteKey =>
        Globals.IsTwilight ? ProfileKeys.IslandCompleteShownTwilight : ProfileKeys.IslandCompleteShown;

    /// <summary>A good start on a new island, for a player who has neither rated the game nor declined too often.</summary>
    private bool IsMomentToAskForRating(int islandId, int levelId, int stars) =>
        islandId >= 3 && levelId == 1 && stars >= 2 && !Globals.gPremiumPcBuild
        && !IsMarked(ProfileKeys.WasRate) && GetIntFlagByName(ProfileKeys.WasRateCount) <= 3;

    /// <summary>Stores a first or better result, and tells whether it did.</summary>
    private bool RaiseResult(string key, int stars)
    {
        RequestSave();
        if (m_flags.TryGetValue(key, out var stored) && Parse.Int(stored) >= stars)
            return false;

        SetIntFlag(key, stars);
        return true;
    }

    private int ReadResult(string key)
    {
        var stars = GetIntFlagByName(key);
        CommonFunctions.myassert(stars is >= 0 and <= MaxStars);
        return Math.Clamp(stars, 0, MaxStars);
    }

    private string ResultKey(int islandId, int levelId, bool twilight)
    {
        if (!m_resultKeys.TryGetValue((islandId, levelId, twilight), out var key))
            m_resultKeys[(islandId, levelId, twilight)] = key = ProfileKeys.LevelResult(LevelNames.Island(islandId, levelId, twilight));

        return key;
    }

    private string LockerKey(string lockerName)
    {
        if (!m_lockerKeys.TryGetValue(lockerName, out var key))
            m_lockerKeys[lockerName] = key = ProfileKeys.LockerOpen(lockerName);

        return key;
    }
}
