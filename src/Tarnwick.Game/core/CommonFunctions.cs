using System.Security.Cryptography;
using System.Text;

namespace Tarnwick.Game;

/// <summary>The catalogues and the rules that every part of the game shares, one topic a file.</summary>
public static partial class CommonFunctions
{
    /// <summary>The face groups ("1_") of every level loaded so far.</summary>
    public static List<string> gSetSize = [];
    public static List<string> gAllChipNames = [];
    public static bool gRealPurchasesWasInitialized;
    public static List<SpecialChipsSettings> gSpecialChipsSettings = [];
    public static Dictionary<string, int> gChipNameCompareId = [];
    public static Dictionary<string, Color[]> gClearedBitmapShadows = [];
    public static List<Rect> gShadowSectorsRect = [];
    public static List<TaskInfo> gTaskInfo = [];
    public static Sprite? gChipsShadeMask;
    public static Sprite? gChipsShadeMask2;
    public static LastPlayedHolydayLvlPrevResult gLastPlayedAdvLvlPrevResult;
    public static LastPlayedHolydayLvlPrevResult gLastPlayedHolydayLvlPrevResult;
    public static LastPlayedLvlPrevResult gLastPlayedLvlPrevResult;

    /// <summary>By name, in the order of the settings file.</summary>
    public static OrderedDictionary<string, LevelLockerInfo> gLevelLockersInfo = [];
    public static KeeperEventController gKeeperController = new();
    public static Dictionary<string, Sprite> gSprites = [];

    private static readonly StaticDefaults s_defaults;

    // A constructor's body runs after the field initialisers of all the partial files.
    static CommonFunctions() => s_defaults = new StaticDefaults(typeof(CommonFunctions));

    /// <summary>Empties the catalogues and caches, so that another game can run in the same process.</summary>
    public static void Reset()
    {
        s_defaults.Restore();
        gKeeperController = new KeeperEventController();
    }

    /// <summary>A new list with the same elements in random order.</summary>
    public static List<T> ShuffleList<T>(IEnumerable<T> inputList)
    {
        var left = inputList.ToList();
        var shuffled = new List<T>(left.Count);
        while (left.Count > 0)
        {
            var index = Globals.gRand.Next(0, left.Count);
            shuffled.Add(left[index]);
            left.RemoveAt(index);
        }

        return shuffled;
    }

    /// <summary>The checksum that goes to the progress server with a push; it proves nothing about the sender.</summary>
    public static string CalcMD5Hash(string inputString) => Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(inputString)));

    public static bool IsFileExistInResources(string fileName)
    {
        if (!Globals.gFileExistInResources.TryGetValue(fileName, out var exists))
            Globals.gFileExistInResources[fileName] = exists = Resources.LoadText(fileName) != null;

        return exists;
    }

    /// <summary>The text table that may be put beside the premium build in place of its own.</summary>
    public static string? GetExternalGameTextFile() => ReadTextFile(Stage.Host.Content, "localized/gametexts.txt");

    /// <summary>A whole UTF-8 file, with or without a byte-order mark; none when it does not exist.</summary>
    public static string? ReadTextFile(IFolder folder, string path) =>
        folder.Read(path) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    public static bool IsConnectedToInternet() => Stage.Host.NetworkReachable;

    public static void UpdateKeeperController() => gKeeperController.Update();

    /// <summary>Gives the cat something to comment on when the map is next free.</summary>
    public static void AddKeeperEvent(string eventName, string param = "", bool needShowHud = false) =>
        gKeeperController.SpawnEvent(eventName, param);
}
