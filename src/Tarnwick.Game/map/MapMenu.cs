namespace Tarnwick.Game;

public enum MapState
{
    UPDATE,

    /// <summary>A locker has just opened: only the cat may speak until it is done.</summary>
    WAIT_END_KEEPER_DLG_ON_END_ISLAND,
}

/// <summary>The board of the islands map. It lives for one visit: every return from a level makes a new one.</summary>
public partial class MapMenu : BaseBoard
{
    private const int WarmUpSteps = 10;

    public MapState m_state;
    public Node m_backObj = null!;
    public ColorGrade m_colorEffectTwilight = null!;
    public Bloom m_bloomEffectTwilight = null!;

    private int m_updateCount;

    private static GameApp App => Globals.gGameApp;

    private static User Player => Globals.User;

    private static bool IsAnyDialogOpen => App.GetDialogsCount() > 0;

    private static int LastAvailableIslandId => CommonFunctions.GetLastAvailableIslandId(false);

    /// <summary>True until the very first level of the current mode is won.</summary>
    public bool OnTutorialStep() => !IsWon(1, 1);

    public void InitBackground() => m_backObj.Require<Image>().Sprite = Resources.LoadSprite(ForMode("images/map/back"));

    /// <summary>The items brought back from the last level count towards the running task.</summary>
    public void CheckTaskProgress()
    {
        if (Globals.gDropItemsInfo.m_dropItemsName is { } names)
            Globals.gActiveTaskInfo?.CheckTaskProgress(TaskTypes.FIND_N_ITEMS, names.Count);
    }

    /// <summary>The level card needs no help from the map when an island has arrived.</summary>
    public void UpdateNeedOpenStartLevelDialog()
    {
    }

    /// <summary>The name of a picture or template that has a twilight twin.</summary>
    internal static string ForMode(string name) => Globals.IsTwilight ? name + "_twilight" : name;

    protected override void OnStart()
    {
        PrepareBoard();
        CommonFunctions.InitActiveTaskInfo();
        InitBackground();
        CheckTaskProgress();
        ChooseOffer();
        CreateHud();
        InitButtons();
        InitIslands();
        InitTextLabels();
        InitAvatarObj();

        App.m_board = this;
        Globals.gLevelsWasShown = false;
        SetFadeAlpha(1);
        App.StartFadeToAlpha(0);

        RaiseKeeperEvent(KeeperEventType.MAP_STARTED);
        Globals.gNeedShowHud = true;
        StartCloudsAnim();
        StartShowHud();
        RaiseFirstStepEvents();
        CheckNeedStartDialogs();
        InitIslandMoveControllerToSwipe();
        FinishStart();
    }

    protected override void FixedStep()
    {
        if (m_updateCount < WarmUpSteps)
            m_updateCount++;
    }

    protected override void Update()
    {
        base.Update();
        UpdateShelfFade();
        if (m_updateCount < WarmUpSteps)
            return;

        BuildLvlMiniatureOnMap();

        // Not only after a turn: the first turn after the map opens would otherwise stall on decoding the next island.
        DecodeNeighboursAhead();
        CommonFunctions.CheckNeedForceShowAds();
        if (m_state == MapState.WAIT_END_KEEPER_DLG_ON_END_ISLAND)
        {
            WaitForCat();
            return;
        }

        UpdateHolydayTimer();
        UpdateTaskTimerOnIcon();
        UpdateAdventureIconTime();

        // In the frame of a mode switch the screen is still clear, but nothing may open on a map that is going.
        if (App.m_globalFade.Alpha != 0 || m_sceneLoading)
            return;

        UpdateHolydayTutorial();
        UpdateNeedDialogsOnStartMap();
        UpdateTutorials();
        UpdateDropItems();
        UpdateAvatarAnim();
        SetAvatarPos();
        CreateDropItems();
        UpdateTimeToStartUpdateKeeperEvents();
        UpdateSwipeGesture();
        UpdateFlightSoundGap();
        UpdateCat();
        if (m_dialogFadeObj.Require<Image>().Alpha == 0)
            UpdateMoveToNextIsland();
    }

    protected override void OnDestroy()
    {
        // The motions that would have ended these go with the map.
        Globals.gOnCraftItem = Globals.gOnUnlockTwilightIslandAction = false;
    }

    private static bool IsWon(int islandId, int levelId) => App.HasWon(islandId, levelId);

    private void PrepareBoard()
    {
        _cheatMenuButton.Node.Active = CheaterController.CheatsEnabled;
        _editorBtnsContainer.Active = false;
        if (App.IsFacebookLogin())
            Player.LoadFromServerMobileProgress();

        Globals.gAdventureLevel = false;
        App.m_androidAutorotationWasSet = true;
        m_type = BoardType.MAP_BOARD;
        m_dropItemsCount = Globals.gDropItemsInfo.m_dropItemsName?.Count ?? 0;
        m_skipUpdateDarkAlpha = false;
    }

    private void FinishStart()
    {
        if (Globals.gPlayedLvlResult == null)
            CheckNeedMoveToNextIslandInTwilight();
        Globals.gNeedUpdateHeartsTimer = true;
        DevToDevRealization.SendInventoryEvent();

        int order = 10;
        CommonFunctions.SortingObjects(m_hudButtons, ref order, SortingLayers.Interface);
        ApplaySafeAreaHudShift();

        if (Globals.gPlayedLvlResult is { } played)
            (played.m_islandId, played.m_levelId) = (-1, -1);
        m_needShowTutorial |= Globals.IsTwilight;
        m_colorEffectTwilight.Enabled = m_bloomEffectTwilight.Enabled = Globals.IsTwilight;
        if (Globals.gFromTwilightMode)
        {
            Globals.gFromTwilightMode = false;
            Keeper.ClearEvents();
        }
        SetBlackBarsSize();
    }
}
