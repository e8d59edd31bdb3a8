namespace Tarnwick.Game;

// An adventure borrows its ten levels from the islands that the player has left behind.
public partial class MapMenu
{
    private const int AdventureLength = 10;
    private const int FirstAdventureIsland = 6;
    private const int FirstBorrowedIsland = 3;
    private const string CurrentAdventureKey = "adv_curr_id";

    /// <summary>Whether an adventure can run now; a yes has its levels ready.</summary>
    public bool CheckNeedAdventureLvls()
    {
        if (Globals.IsTwilight || Globals.gPremiumPcBuild || Globals.gAdvTimeout > 0 || Globals.gHolydayName != ""
            || CommonFunctions.GetLastAvailableIslandId() < FirstAdventureIsland)
            return false;

        if (Player.GetFlagByName(ProfileKeys.AdventureInfo) != "" || Globals.gAdventureLevelsInfo.Count == 0)
            GenerateAdventureLevels();
        return true;
    }

    /// <summary>Starts the clock, and loads the stored levels or draws new ones.</summary>
    public void GenerateAdventureLevels()
    {
        Globals.gNeedUpdateAdvTime = true;
        Globals.gAdventureLevelsInfo = ReadStoredAdventureLevels();
        if (Globals.gAdventureLevelsInfo.Count > 0)
        {
            Globals.gCurrentAdventureId = Player.GetIntFlagByName(CurrentAdventureKey);
            Globals.gNeedAdventureNotification = !Player.IsMarked(ProfileKeys.WasAdventureNotice) && CommonFunctions.IsAllIslandComplete();
            return;
        }

        Globals.gAdventureLevelsInfo.AddRange(DrawAdventureLevels());
        Globals.gCurrentAdventureId = Globals.gLastAdventureId = 1;
        Globals.gNeedAdventureNotification |= CommonFunctions.IsAllIslandComplete();
        Player.SetIntFlag(CurrentAdventureKey, 1);
        Player.SetFlagByName(ProfileKeys.AdventureInfo, string.Join(' ', Globals.gAdventureLevelsInfo));
    }

    /// <summary>Empty when none are stored, or when they are not ten levels that exist.</summary>
    internal static List<string> ReadStoredAdventureLevels()
    {
        string stored = Player.GetFlagByName(ProfileKeys.AdventureInfo);
        List<string> levels = [.. stored.Split(' ')];
        bool readable = levels.Count == AdventureLength && levels.TrueForAll(Exists);
        CommonFunctions.myassert(readable || stored == "", "Wrong adventure levels");
        return readable ? levels : [];

        static bool Exists(string entry) => entry.Split('_') is [var island, var level]
            && CommonFunctions.IsFileExistInResources(LevelPaths.Island(Parse.IntOrZero(island), Parse.IntOrZero(level)));
    }

    /// <summary>One level from each tenth of the journey so far, so that the adventure grows harder as the islands did.</summary>
    private static List<string> DrawAdventureLevels()
    {
        var candidates = new List<string>();
        int lastIsland = CommonFunctions.GetLastAvailableIslandId();
        for (int island = FirstBorrowedIsland; island < lastIsland; island++)
            candidates.AddRange(Enumerable.Range(1, Globals.gLevelsCountByIsland[island]).Select(level => $"{island}_{level}"));

        int block = candidates.Count / AdventureLength;
        return block == 0 ? [] : [.. Enumerable.Range(0, AdventureLength).Select(i => candidates[i * block + Globals.gRand.Next(block)])];
    }
}
