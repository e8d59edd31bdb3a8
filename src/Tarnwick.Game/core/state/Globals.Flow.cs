namespace Tarnwick.Game;

// Switches and requests: most are raised in one scene and consumed in the next.
public static partial class Globals
{
    public static bool gNeedPlaySounds = true;
    public static bool gNeedPlayMusic = true;

    // Which clocks run.
    public static bool gNeedUpdateTreasureEventTime = true;
    public static bool gNeedUpdateAdvTime;
    public static bool gNeedUpdateOfferTime;
    public static bool gNeedUpdateHeartsTimer = true;

    // The map's arrival sequence.
    public static bool gLevelsWasShown;
    public static bool gNeedShowLevelsOnStart = true;
    public static bool gNeedShowHud;
    public static bool gNeedActionsOnStartGame = true;
    public static bool gNeedShowAvatarOnStart;
    public static bool gNeedDropItems;
    public static bool gNeedHolydayDropItems;
    public static bool gNeedMoveToNextIsland;

    /// <summary>The layout of the level that is being gone to, read while the fade thickens; none once the level has it.</summary>
    public static LevelLayout? gLayoutReadAhead;

    // Dialogs that the map opens when it can.
    public static bool gNeedRateDialog;
    public static bool gNeedAdventureNotification;
    public static bool gNeedShowOfferDialog = true;
    public static bool gNeedMoreGamesDialog;
    public static bool gNeedStartLevelDialogFromTask;
    public static bool gNeedOpenHolydayDialog;
    public static bool gNeedOpenAdventureDialog;
    public static bool gNeedInviteDialog;
    public static bool gNeedCheatLvlUpDlg;
    public static bool gNeedOpenEndTreasureDialog = true;

    // The map takes no input while either of these is set.
    public static bool gOnUnlockTwilightIslandAction;
    public static bool gOnCraftItem;

    public static bool gNeedCraftItemAfterBuyParts;

    /// <summary>Off while the map builds thumbnails.</summary>
    public static bool gNeedCreateChipShadow = true;

    /// <summary>A better copy of the progress has arrived from the server in this run.</summary>
    public static bool gWasLoadedProgressFromFb;
}
