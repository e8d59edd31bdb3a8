namespace Tarnwick.Game;

// What is being played, and what the last level left for the dialogs and the map.
public static partial class Globals
{
    public static LevelLocker? gLastClickedLevelLocker;
    public static ActiveTaskInfo? gActiveTaskInfo;
    public static int gCurrentSetId = 1;

    /// <summary>The one holiday that may run; with "" none ever starts.</summary>
    public static string gPossibleHolydayEvent = "";
    public static GameMode gGameMode = GameMode.NORMAL_MODE;
    public static string gHolydayName = "";
    public static string gFacebookId = "non valid";
    public static OfferType gCurrentOffer = OfferType.none;
    public static string gCurrentLangPostfix = "_en";

    /// <summary>The level last suggested by an item search, in the form of <see cref="LevelPaths.Suggested"/>.</summary>
    public static string gLastTimeLevelXmlForFoundItem = "";
    public static List<string> gItemToFindNames = [];

    /// <summary>Entry k - 1 names the layout of adventure level k as island "_" level.</summary>
    public static List<string> gAdventureLevelsInfo = [];

    /// <summary>The button under the pointer on the level board.</summary>
    public static Node? gOveredObject;
    public static bool gNeedShowHintBtnRibbon = true;
    public static string gShownHintBtnRibbonName = "";
    public static int gCurrentAdventureId = -1;
    public static int gLastAdventureId = -1;

    // Where the avatar stands.
    public static int gLastAvailableIslandId = -1;
    public static int gLastAvailableLevelId = -1;

    /// <summary>The island shown on the map and played on the level board.</summary>
    public static int gCurrentIslandId = 1;
    public static int gClickedIslandId = -1;
    public static int gClickedLevelId = -1;
    public static int gLastPlayedIslandId = -1;
    public static bool gLevelFromHolydayDialog;
    public static bool gAdventureLevel;
    public static bool gWasReplayLvl;
    public static bool gIsFromNormalMode;
    public static bool gFromTwilightMode;

    // A task takes no progress while either of these is set.
    public static bool gIsNewTask;
    public static bool gOnInitNewTask;

    /// <summary>The item icon whose name tag is showing.</summary>
    public static CollectableItem? gCurrentItemsToInfo;

    public static int gCoinsSpentInLevelCount;
    public static int gLastLevelHardChipsCount;
    public static DropItemsInfo gHolydayDropItemsInfo;
    public static DropItemsInfo gDropItemsInfo;
    public static PlayedHolydayLevelResult? gPlayedAdvLvlResult;
    public static PlayedHolydayLevelResult? gPlayedHolydayLvlResult;
    public static PlayedLevelResult? gPlayedLvlResult;
    public static int gCollectedBallons;
    public static int gCollectedStars;

    /// <summary>Stars won in the last level above its earlier best.</summary>
    public static int gPlayedLvlNewStars;
}
