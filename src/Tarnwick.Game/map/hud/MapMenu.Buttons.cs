/*
 * Wires the HUD buttons and carries out their presses. InitButtons runs in OnStart after
 * CreateHud; most buttons share ButtonPress, which tells them apart by the selected node and opens
 * a dialog, plays an ad, turns the map or switches the mode. Presses are dropped while a dialog is
 * open or a twilight island is being unlocked. A mode switch rewrites the shared Globals first and
 * then loads the map scene, so the next board starts from the new mode.
 */
namespace Tarnwick.Game;

// What a press on the HUD does, and the dialogs that open from it.
public partial class MapMenu
{
    public Button m_buttonOptions = null!;
    public Button m_exitButton = null!;
    public Button m_buttonBuyCoins = null!;
    public Button m_buttonBuyHearts = null!;
    public Button m_buttonStarInfo = null!;
    public Node m_buttonExit = null!;

    /// <summary>The island, as text, and the level whose card <see cref="OpenNeededLevelStartDialog"/> opens.</summary>
    public StringIntPair m_needOpenStartLevelDlg = new("", 0);

    private static bool IsDesktopLayout => App.m_gameSettings.IsMacBuild;

    /// <summary>
    /// In portrait, while OnShowPhrase holds, a locker or task press matches no branch of
    /// ButtonPress and is lost.
    /// </summary>
    private bool IsCatInTheWay => Globals.gPortraitMode && OnShowPhrase();

    public void InitButtons()
    {
        InitHudButtons();
        var (back, forward) = (m_buttonBack.Require<Button>(), m_buttonForward.Require<Button>());
        Button[] buttons = [back, forward, m_buttonOptions, m_buttonBuyCoins, m_buttonBuyHearts, m_buttonStarInfo, m_exitButton];
        foreach (var button in buttons)
            Dialog.WireButton(button, ButtonPress);
        m_buttonBack.Active = m_buttonForward.Active = m_exitButton.Node.Active = IsDesktopLayout;
        CommonFunctions.SetDisableButtonColor(m_cheatWinButton);
        InitFBIconVisible();

        InitOfferIcons();
        InitHolidayButton();
        InitAdventureButton();
        // Has to follow InitAdventureButton, because TreasureButtonY depends on whether the
        // adventure button is active.
        InitTreasureButton();
        PrepareEventButton(m_buttonShowAds, ButtonPress, CommonFunctions.IsGoogleAdCanBeShown(false));
        StackRightColumn();
    }

    /// <summary>A badge on the options button invites the player to log in.</summary>
    public void InitFBIconVisible() => m_buttonOptions.Node.FindDeep("fb_image")!.Active = !App.IsFacebookLogin();

    /// <summary>
    /// The handler gets no argument, so the source is the selected node; one that matches no branch
    /// does nothing. The twilight button also needs a clear screen and no scene load under way, or
    /// a second press could flip the mode back during the switch.
    /// </summary>
    public void ButtonPress()
    {
        if (Globals.gOnUnlockTwilightIslandAction || IsAnyDialogOpen)
            return;

        var pressed = Input.Selected;
        if (pressed == m_buttonBack || pressed == m_buttonForward)
            ChangeCurrentIsland(back: pressed == m_buttonBack);
        else if (pressed == m_buttonBuyCoins.Node || pressed == m_buttonBuyHearts.Node)
            StartStoreDialog();
        else if (pressed == m_buttonStarInfo.Node)
            StartDialog(DialogNames.StarInfo);
        else if (pressed == m_buttonOptions.Node)
            StartDialog<OptionsDialog>(DialogNames.Options)?.SetButtonsVisible(false);
        else if (pressed == m_buttonExit)
            ExitGame();
        else if (pressed == m_buttonTwilight.Node && !m_sceneLoading && App.m_globalFade.Alpha == 0)
            StartTwilightOrNormalMode();
        else if (pressed == m_buttonLocker.Node && !IsCatInTheWay)
            CreateLockerDialog(false);
        else if (pressed == m_buttonTask.Node && !IsCatInTheWay)
            OpenTaskDialog();
        else if (pressed == m_buttonOffer.Node)
            OpenCurrentOffer();
        else if (pressed == m_buttonHolydays.Node)
            OpenHolidayDialog();
        else if (pressed == m_buttonShowAds.Node)
            ShowRewardedAd();
    }

    public void ExitGame()
    {
        Stage.Host.Quit();
        App.OnDestroySave();
    }

    public void StartStoreDialog() => StartDialog<StoreDialog>(DialogNames.Store, needTween: false)?.Init();

    public void StartAdventureDialog() => StartDialog<AdventureDialog>(DialogNames.Adventure)?.Init();

    public void StartTwilightOrNormalMode()
    {
        // Taken once, before gGameMode changes, so that the lines below agree on the mode being
        // entered.
        bool toTwilight = !Globals.IsTwilight;
        Globals.gGameMode = toTwilight ? GameMode.TWILIGHT_MODE : GameMode.NORMAL_MODE;
        // With |= a switch raises its own flag and leaves the other as it was. FinishStart of the
        // next map lowers gFromTwilightMode.
        Globals.gIsFromNormalMode |= toTwilight;
        Globals.gFromTwilightMode |= !toTwilight;

        // The order matters: level counts for the new mode come first, and the last level is
        // looked up on the island found just before it.
        CommonFunctions.InitLevelsCountByIslands();
        Globals.gLastAvailableIslandId = LastAvailableIslandId;
        Globals.gLastAvailableLevelId = CommonFunctions.GetMaxAvailableLevelIdOnIsland(Globals.gLastAvailableIslandId, false);
        // The last result belongs to the mode being left. A null result also tells the next board
        // that no level was just played, which FinishStart and InitLockerButtonVisual check.
        Globals.gPlayedLvlResult = null;
        Globals.gPlayedLvlNewStars = 0;
        CommonFunctions.gLastPlayedLvlPrevResult = new();

        Trigger(m_buttonTwilight, toTwilight ? "NIGHT_CLOSE" : "DAY_CLOSE");
        Keeper.ClearEvents();
        StartLoadScene(SceneNames.Map);
    }

    /// <summary>
    /// Without an active locker the player gets a short notice instead, and the cat's ribbon stays
    /// as it is.
    /// </summary>
    public void CreateLockerDialog(bool fromTutor)
    {
        if (CommonFunctions.GetActiveLevelLockerInfo() is not { } locker)
        {
            StartDialog<InfoDialog>(DialogNames.Info)?.Init(TextIds.PathIsClear, false);
            return;
        }

        StartDialog<LevelLockerDialog>(DialogNames.LevelLocker, delay: fromTutor ? 1 : 0.1f)?.Init(locker, fromTutor);
        m_cat.HideRibbon(true);
    }

    /// <summary>
    /// The level is kept in a field so that OpenNeededLevelStartDialog can also be called by
    /// itself.
    /// </summary>
    public void NeedOpenSelectLevelDialog(StringIntPair level, float delay)
    {
        m_needOpenStartLevelDlg = level;
        OpenNeededLevelStartDialog(delay);
    }

    /// <summary>
    /// The island is parsed to a number for the dialog but goes into the path as text: island "3"
    /// with level 5 gives data/levels/island_3/level_5.xml.
    /// </summary>
    public void OpenNeededLevelStartDialog(float delay)
    {
        var (island, level) = (m_needOpenStartLevelDlg.m_strValue, m_needOpenStartLevelDlg.m_intValue);
        int islandId = Parse.Int(island);
        Globals.gClickedLevelId = level;
        StartDialog<LevelStartDialog>(DialogNames.LevelStart, delay: delay)?.Init(false, null, islandId, level, false);
        Globals.gLastTimeLevelXmlForFoundItem = $"data/levels/island_{island}/level_{level}.xml";
    }

    private static void ShowRewardedAd()
    {
        // The count goes back to its default, less one once level 1 of island 10 is won: a default
        // of 4 would become 3.
        Globals.gLevelStartCountForShowAds = Globals.gLevelStartCountForShowAdsDefault - (IsWon(10, 1) ? 1 : 0);
        CommonFunctions.StartShowAd(false);
    }

    private void OpenTaskDialog()
    {
        if (Take(ref Globals.gIsNewTask))
            Trigger(m_buttonTask, "stay");
        StartDialog(DialogNames.Task);
    }

    private void OpenHolidayDialog(bool needTween = true) =>
        StartDialog<HolydaysDialog>(DialogNames.Holidays, needTween: needTween)?.Init(Globals.gHolydayName);
}
