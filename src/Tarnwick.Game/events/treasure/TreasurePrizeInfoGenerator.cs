/*
 * Builds, keeps and stores the list of prize levels in the treasure hunt. Init fills the list,
 * either from the text stored with the player or by drawing new prizes from a shuffled pool of
 * names. The setters then replace single entries and write the whole list back as one text, while
 * the queries read just the list and the two flags for the prize after the last level. Amounts are
 * not stored but worked out from a prize's name and level, so a change to those rules also reaches
 * a stored hunt when it is next loaded.
 */
namespace Tarnwick.Game.Util;

/// <summary>The prize table of the treasure hunt. Every change is stored at once, so that no restart loses or repeats a prize.</summary>
public class TreasurePrizeInfoGenerator : Component
{
    /// <summary>
    /// Ordered by level without gaps, level 1 at index 0. Change relies on this to turn a level
    /// into an index.
    /// </summary>
    private readonly List<TreasurePrizeInfo> _treasurePrizesInfo = [];
    private List<string> _prizeNamesPull = [];

    public bool Inited { get; private set; }

    /// <summary>
    /// Belongs to the prize after the table, which has no entry of its own. Setting this or
    /// LastPrizeTaken stores nothing by itself; SaveTreasuresInfo has to follow.
    /// </summary>
    public bool LastLevelUnlocked { get; set; }

    public bool LastPrizeTaken { get; set; }

    private static User Player => Globals.User;

    public static int GetUnlimHeartsTime(int levelUp) => levelUp switch
    {
        >= 10 and <= 19 => 600,
        >= 20 and <= 34 => 900,
        >= 35 and <= 49 => 1200,
        _ => 0,
    };

    /// <summary>Loads the stored table, or starts a new hunt when there is none.</summary>
    public void Init(int levelUpCount)
    {
        // GenerateNewTreasures resets neither the flags nor the pool but uses both, so what an
        // earlier hunt left must go first. After an odd number of levels the pool still holds two
        // names.
        LastLevelUnlocked = LastPrizeTaken = false;
        _prizeNamesPull.Clear();
        string stored = Player.GetFlagByName(ProfileKeys.TreasureInfo);
        if (stored == "")
            GenerateNewTreasures(levelUpCount);
        else
            LoadTreasureInfo(stored, levelUpCount);
        Inited = true;
    }

    public void GenerateNewTreasures(int levelUpCount)
    {
        _treasurePrizesInfo.Clear();
        for (int level = 1; level <= levelUpCount; level++)
            GenerateTreasurePrizeInfo(level);
        Player.SetFlagByName(ProfileKeys.TreasureWasOpened, "");
        Globals.gTreasureEventTime = Globals.TreasureEventDuration;
        SaveTreasuresInfo();
    }

    /// <summary>A table that cannot be read starts a new hunt.</summary>
    public void LoadTreasureInfo(string infoStr, int levelUpCount)
    {
        var parts = infoStr.Split(' ');
        if (FindFault(parts, levelUpCount) is { } fault)
        {
            CommonFunctions.Fail(fault);
            GenerateNewTreasures(levelUpCount);
            return;
        }

        _treasurePrizesInfo.Clear();
        _treasurePrizesInfo.AddRange(parts[..^1].Select((entry, index) => ReadEntry(entry.Split('-'), index + 1)));
        if (parts[^1].Split('_') is [var unlocked, var taken])
            (LastLevelUnlocked, LastPrizeTaken) = (IsTrue(unlocked), IsTrue(taken));
    }

    public void SaveTreasuresInfo()
    {
        // Nothing is written while gTimeToNewTreasureEvent is above zero, nor from an empty table,
        // so a save after Clear does not put back a text without levels.
        if (Globals.gTimeToNewTreasureEvent > 0 || _treasurePrizesInfo.Count == 0)
            return;

        // An entry looks like "3-True-a-b-False-False", with a and b for the prize names. A dash
        // or a space in a name would upset the counts that FindFault checks on loading.
        var entries = _treasurePrizesInfo.Select(info => string.Join(
            '-', Stored.Text(info._leverlUp), info._isUnlocked, info._freeTreasureName, info._adsTreasureName,
            info._isFreePrizeTaken, info._isAdsPrizeTaken));
        Player.SetFlagByName(ProfileKeys.TreasureInfo, $"{string.Join(' ', entries)} {LastLevelUnlocked}_{LastPrizeTaken}");
    }

    public void Clear()
    {
        Player.SetFlagByName(ProfileKeys.TreasureInfo, "");
        Player.SetIntFlag(ProfileKeys.Balloons, 0);
        Player.SetFlagByName(ProfileKeys.TreasureWasExplained, "");
        _treasurePrizesInfo.Clear();
    }

    /// <summary>The level that the airship has reached.</summary>
    public int CalcCurrentLevelUp() =>
        _treasurePrizesInfo.TakeWhile(info => info._isUnlocked).Select(info => info._leverlUp).LastOrDefault(1);

    public TreasurePrizeInfo GetPrizeInfoByLevelUp(int levelUp)
    {
        int index = _treasurePrizesInfo.FindIndex(info => info._leverlUp == levelUp);
        CommonFunctions.myassert(index >= 0, "Wrong prize level up!");
        // The caller gets a copy of the struct, so changing it does not reach the table. An
        // unknown level gives a blank one with empty names.
        return index >= 0 ? _treasurePrizesInfo[index] : new();
    }

    /// <summary>The level after the table's last is the last prize.</summary>
    public void SetLevelUnlocked(int levelUp)
    {
        // With five levels in the table, 6 means the last prize; other numbers outside 1 to 5 end
        // in Change's failure.
        if (levelUp != _treasurePrizesInfo.Count + 1)
        {
            Change(levelUp, info => info with { _isUnlocked = true });
            return;
        }
        LastLevelUnlocked = true;
        SaveTreasuresInfo();
    }

    public void SetPrizeTaken(int levelUp, bool isAdsPrize) =>
        Change(levelUp, info => isAdsPrize ? info with { _isAdsPrizeTaken = true } : info with { _isFreePrizeTaken = true });

    public bool IsAllLevelsUnlocked() => LastLevelUnlocked && _treasurePrizesInfo.TrueForAll(info => info._isUnlocked);

    /// <summary>
    /// Levels not yet reached do not count, so this is true at the start of a hunt, before anything
    /// is unlocked.
    /// </summary>
    public bool IsAllFreePrizeCollected() => !IsHaveActivePrize();

    public bool IsAllPrizeCollected() =>
        LastPrizeTaken && _treasurePrizesInfo.TrueForAll(info => info._isFreePrizeTaken && info._isAdsPrizeTaken);

    /// <summary>Whether a free prize has been reached and not taken.</summary>
    public bool IsHaveActivePrize() =>
        (LastLevelUnlocked && !LastPrizeTaken) || _treasurePrizesInfo.Exists(info => info._isUnlocked && !info._isFreePrizeTaken);

    /// <summary>
    /// Returns a message, or null if the text has the right shape. Just the numbers of parts and
    /// pieces are checked; IsTrue later reads anything but a boolean as false.
    /// </summary>
    private static string? FindFault(string[] parts, int levelUpCount)
    {
        if (parts.Length != levelUpCount + 1)
            return "Wrong levelUpCount from load";
        return parts[..^1].All(entry => entry.Split('-').Length == 6) ? null : "Wrong prize info";
    }

    /// <summary>
    /// The amounts follow from the entry's position in the text; the stored number then replaces
    /// the level.
    /// </summary>
    private static TreasurePrizeInfo ReadEntry(string[] pieces, int position) => NewLevel(position, pieces[2], pieces[3]) with
    {
        _leverlUp = Parse.IntOrZero(pieces[0]),
        _isUnlocked = IsTrue(pieces[1]),
        _isFreePrizeTaken = IsTrue(pieces[4]),
        _isAdsPrizeTaken = IsTrue(pieces[5]),
    };

    private static TreasurePrizeInfo NewLevel(int levelUp, string freeName, string adsName) => new()
    {
        _leverlUp = levelUp,
        _freeTreasureName = freeName,
        _freeTreasureCount = AmountOf(freeName, levelUp),
        _adsTreasureName = adsName,
        _adsTreasureCount = AmountOf(adsName, levelUp),
    };

    private static int AmountOf(string name, int levelUp) => name.Contains("unlim") ? GetUnlimHeartsTime(levelUp) : 1;

    private static bool IsTrue(string text) => bool.TryParse(text, out bool value) && value;

    // A pool of four serves two levels, so neighbours differ and no column repeats itself.
    private void GenerateTreasurePrizeInfo(int levelUp)
    {
        if (_prizeNamesPull.Count == 0)
            GeneratePrizeListPull(levelUp);
        string freeName = Draw(IfLastFreePrizeSameName);
        // The entry is added after both draws, so that each check still compares with the level
        // before.
        _treasurePrizesInfo.Add(NewLevel(levelUp, freeName, Draw(IfLastAdsPrizeSameName)));
    }

    private void GeneratePrizeListPull(int levelUp)
    {
        // After Init, pools are made at odd levels. The one from level 9 also serves 10, so
        // unlimited hearts start at 11.
        string hearts = levelUp <= 10 ? PrizeNames.OneHeart : PrizeNames.UnlimitedHearts;
        _prizeNamesPull = [PrizeNames.Bomb, PrizeNames.Undo, PrizeNames.ShowMove, hearts];
        for (int i = 0; i < 100; i++)
            _prizeNamesPull = CommonFunctions.ShuffleList(_prizeNamesPull);
    }

    private bool IfLastFreePrizeSameName() => _treasurePrizesInfo is [.., var last] && last._freeTreasureName == _prizeNamesPull[0];

    private bool IfLastAdsPrizeSameName() => _treasurePrizesInfo is [.., var last] && last._adsTreasureName == _prizeNamesPull[0];

    private string Draw(Func<bool> repeatsLast)
    {
        // The loop can end as long as the four names differ: a fresh pool has at most one barred
        // name per draw, and the two names left for the second level are those the first did not
        // take.
        while (repeatsLast())
            _prizeNamesPull = CommonFunctions.ShuffleList(_prizeNamesPull);
        string name = _prizeNamesPull[0];
        _prizeNamesPull.RemoveAt(0);
        return name;
    }

    private void Change(int levelUp, Func<TreasurePrizeInfo, TreasurePrizeInfo> change)
    {
        if (levelUp < 1 || levelUp > _treasurePrizesInfo.Count)
        {
            CommonFunctions.Fail("Wrong prize level up!");
            return;
        }
        _treasurePrizesInfo[levelUp - 1] = change(_treasurePrizesInfo[levelUp - 1]);
        SaveTreasuresInfo();
    }
}
