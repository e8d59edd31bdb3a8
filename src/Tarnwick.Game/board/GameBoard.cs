/*
 * Sets up a level when its scene opens and then drives it frame by frame. OnStart resets the
 * per-level globals, parses the layout and builds the HUD; Update then runs at most one handler,
 * chosen by m_state. UpdateAfterGenerateState waits some frames, starts the tiles flying and hands
 * over to PLAY, where clicks, hints, score and the win test are handled. A shuffle leaves PLAY for
 * its two flight states and comes back to it. The state is shared by the whole class, so a handler
 * ends its own phase by assigning the next one.
 */
namespace Tarnwick.Game;

/// <summary>The level scene. This file holds its start and its state machine; each other topic has a file of its own.</summary>
public partial class GameBoard : BaseBoard
{
    /// <summary>
    /// Counted in updates, not seconds, so the wait grows longer on a slow device. Paused frames do
    /// not count.
    /// </summary>
    private const int SettlingFrames = 20;
    /// <summary>
    /// The pictures are numbered from 1. Raising this calls for a sharp and a blurred picture under
    /// each new number, for normal and twilight levels alike.
    /// </summary>
    private const int Backgrounds = 2;
    private const string BlurredBackground = "_blur";

    /// <summary>
    /// Still NONE at the end of OnStart means that no layout was started, and the scene then goes
    /// back to the map.
    /// </summary>
    public GameBoardState m_state = GameBoardState.NONE;
    public int m_chipsAtStartCount;
    public Vector2 m_chipLayerScale = Vector2.One;
    public Image m_background = null!;
    public Image m_backgroundBlur = null!;

    private readonly List<Node> m_particles = [];
    private int m_updateCnt;

    private static GameApp App => Globals.gGameApp;
    private static User User => Globals.User;
    private static bool IsAnyDialogOpen => App.GetDialogsCount() > 0;

    /// <summary>
    /// Just these three dialogs stop the state machine. Under another dialog the current state
    /// keeps running, so a handler that must wait for it has to ask IsAnyDialogOpen itself.
    /// </summary>
    private static bool IsPaused =>
        App.IsDialogOpen(DialogTypes.OPTIONS_DIALOG) || App.IsDialogOpen(DialogTypes.NO_MOVES_DIALOG)
        || App.IsDialogOpen(DialogTypes.STORE_DIALOG);

    /// <summary>
    /// Also true for NONE, so it does not prove that a layout exists.
    /// </summary>
    public bool IsGenerateComplete() => m_state is not (GameBoardState.GENERATE or GameBoardState.AFTER_GENERATE);

    protected override void OnStart()
    {
        InitDeveloperControls();
        // Has to come before the lines below that read gCurrentIslandId, as it copies the clicked
        // island there. Otherwise the last played island and the progression event would carry the
        // previous level's island.
        CountLevelStart();
        m_type = BoardType.GAME_BOARD;
        InitBackground();
        InitGameHud();
        ParseLevelXml();
        InitButtons();
        InitProgressBars();
        InitTextLabels();
        InitParticles();
        InitStarsScores();
        m_chipsAtStartCount = m_allChips.Count;
        m_availableChipNames = CommonFunctions.BuildChipNamesForLevel();
        InitPlayedLvlResults();
        Globals.gLastPlayedIslandId = Globals.gCurrentIslandId;
        App.m_board = this;
        CheckNeedHintButtonTutorial();
        RecalcHintButtonsPos(false, GetActiveHintButtonsCount());
        Globals.gCoinsSpentInLevelCount = Globals.gStartLevelPrice;
        if (!Globals.gAmazonBuild)
            DevToDevRealization.StartProgressionEvent(Globals.gCurrentIslandId, Globals.gClickedLevelId);
        Globals.gIsNewTask = false;
        DevToDevRealization.CustomEvent(Globals.IsTwilight ? "twilight_game_board_started" : "normal_game_board_started");
        m_chipLayerScale = m_chipsLayer.WorldScale;
        ApplaySafeAreaHudShift();

        // Without a layout nothing would ever lift the cover.
        if (m_state == GameBoardState.NONE)
            StartLoadScene(SceneNames.Map);
    }

    protected override void Update()
    {
        base.Update();
        // Both shadow counters are handled before the pause test, so they follow real frames even
        // while a dialog holds the board.
        m_updatesCountAfterBuildChipShadow++;
        m_firstShadowsBuiltThisFrame = 0;

        // A level that is being left must not be won any more: the mode that it would be saved under may have changed.
        if (IsPaused || m_sceneLoading)
            return;

        // WIN and NONE have no case: in those states only the upkeep of particles and shadows
        // below goes on.
        switch (m_state)
        {
            case GameBoardState.GENERATE: UpdateGenerateState(); break;
            case GameBoardState.AFTER_GENERATE: UpdateAfterGenerateState(); break;
            case GameBoardState.PLAY: UpdatePlayState(); break;
            case GameBoardState.FLY_TO_SHUFFLE: UpdateFlyToShuffleState(); break;
            case GameBoardState.FLY_FROM_SHUFFLE: UpdateFlyFromShuffleState(); break;
            case GameBoardState.LEVEL_COMPLETE: UpdateLevelCompleteState(); break;
        }

        UpdateParticles();
        ForgetUnshownCutShadows();
    }

    protected override void OnDestroy()
    {
        SaveCollectedBalloons();
        ForgetCutShadows();
    }

    private static void CountLevelStart()
    {
        if (CommonFunctions.IsGoogleAdCanBeShown(true))
            User.AddToFlag(ProfileKeys.LevelStartedNoAd, 1);
        Globals.gNeedShowHud = true;
        Globals.gNeedCheckForceAd = true;
        // A replay keeps the stars, balloons and dropped items already noted in the globals; any
        // other start clears them.
        if (Globals.gWasReplayLvl)
        {
            CommonFunctions.CheckNeedForceShowAds();
        }
        else
        {
            Globals.gCollectedStars = 0;
            Globals.gCollectedBallons = 0;
            Globals.gDropItemsInfo = new DropItemsInfo { m_dropItemsName = [] };
        }

        // Counts down by one for each level start and stops at zero: 3 becomes 2, and 0 stays 0.
        Globals.gLevelStartCountForShowAds = Math.Max(0, Globals.gLevelStartCountForShowAds - 1);
        Globals.gNeedRateDialog = false;
        Globals.gNeedCreateChipShadow = true;
        Globals.gShuffleChipsUseCount = 0;
        Globals.gLastLevelHardChipsCount = 0;
        Globals.gCurrentIslandId = Globals.gClickedIslandId;
    }

    /// <summary>
    /// Has the large pictures of a level's first frames decoded aside: both backgrounds that it may draw, as the draw is not
    /// made until the level starts, the wood of the HUD, and the faces of the tile set.
    /// </summary>
    public static void DecodeFirstPicturesAhead()
    {
        for (var background = 1; background <= Backgrounds; background++)
        {
            Stage.DecodeAhead(Resources.LoadSprite(BackgroundPath(background)));
            Stage.DecodeAhead(Resources.LoadSprite(BackgroundPath(background) + BlurredBackground));
        }
        Stage.DecodeAhead(Resources.LoadSprite(Art + "hud_top"));
        Stage.DecodeAhead(Resources.LoadSprite(Art + "hud_bottom"));
        // The underscore after the set id keeps the prefix exact: without it, set 1 would also
        // match the faces of set 12.
        Resources.SpritesUnder($"images/chips/faces/set_{Globals.gCurrentSetId}_").ForEach(Stage.DecodeAhead);
    }

    private void InitBackground()
    {
        // The upper bound of Next is exclusive, hence the + 1: with two backgrounds the draw gives
        // 1 or 2. The path is drawn once and used twice, so that the blurred picture belongs to
        // the sharp one.
        var path = BackgroundPath(Globals.gRand.Next(1, Backgrounds + 1));
        m_background.SetSprite(Resources.LoadSprite(path));
        m_backgroundBlur.SetSprite(Resources.LoadSprite(path + BlurredBackground));
    }

    /// <summary>
    /// The 0 is a fixed part of the name and not padding, so number 10 would give game_back_010.
    /// </summary>
    private static string BackgroundPath(int number) =>
        $"images/game_backgrounds/game_back_0{number}{(Globals.IsTwilight ? "_twilight" : "")}";

    private void UpdateAfterGenerateState()
    {
        // The shadows are cut as the tiles set off. What they are cut by is read from the masks once, 15 ms here, and that
        // is done under the cover instead, in a frame that has little else to do.
        if (++m_updateCnt == SettlingFrames / 2)
            CommonFunctions.GetShadowSectorRect(1);
        if (m_updateCnt < SettlingFrames)
            return;
        MakeAfterGenerateActions();
        // Set after the actions, so they still run under AFTER_GENERATE, and a state assigned by
        // one of them would be overwritten here.
        m_state = GameBoardState.PLAY;
    }

    private void MakeAfterGenerateActions()
    {
        RecalcChipsPos();
        CreateHardChipsIfNeed();
        // A run of levels with hard pairs: a stored 3 becomes 4 if this level has such pairs, and
        // 0 if it has none. It reads the pair count, so CreateHardChipsIfNeed must have run.
        var hardLevels = m_generatedHardChipsPairsCount == 0 ? 0 : User.GetIntFlagByName(ProfileKeys.HardLevelCount) + 1;
        User.SetIntFlag(ProfileKeys.HardLevelCount, hardLevels);
        Globals.gLastLevelHardChipsCount = m_generatedHardChipsPairsCount;
        m_cheatWinButton.Node.Require<Label>("Text").Text = $"win {m_generatedHardChipsPairsCount}";

        // The sharp background is switched off only when the blurred one has fully covered it,
        // about 2.5 seconds in. Doing so earlier would leave a gap behind the fading picture.
        m_backgroundBlur.Node.FadeTo(1, 0.5f).Delay(2).Then(() => m_background.Node.Active = false);
        FitBoardAtStart();
        AddNewChipForTutorial();
        StartChipsFlyEffect(1, forceSetChipStartPos: true, needCreateShadow: true);
        // The cover is made opaque first, so that the fade to 0 uncovers the board from a known
        // start.
        SetFadeAlpha(1);
        App.StartFadeToAlpha(0);
        MakeActionsAfterStartPlayState();
        StartShowHud(2.7f);
    }

    private void UpdatePlayState()
    {
        if (Input.PointerWentDown)
            CheckClickOnChip();
        // Capped at the pause, since it only matters whether that much time has passed.
        m_timeFromMultChangedParticle = Math.Min(m_timeFromMultChangedParticle + Time.Delta, MultiplierNewsPause);
        m_timeFromUseBombAction += Time.Delta;
        CheckChipOvered();
        UpdateTimeToCheckTutorial();
        UpdateShowMoveHint();
        UpdateScoreMult();
        UpdateShowAvailableMove();
        UpdateHintButtonsOver();
        UpdateBoardScaleAndShift();
        UpdateBlinkTwilightChip();
        UpdateBlinkTutorTwilightChips();
        CommonFunctions.CheckKeyPressed(_editorBtnsContainer);
        // The flag stays up while the board is paused or tiles are in the air, so the test is
        // tried again each frame until CheckAvailableMoves lowers it.
        if (m_movesCheckDue)
            CheckAvailableMoves(true);
        // Comes last, so that it sees what the click and the moves test did in this same frame.
        CheckWinState(m_winCheckDue);
    }

    private void UpdateParticles()
    {
        // Runs from the end, because RemoveAt moves later entries down; going forwards, the entry
        // after a removed one would be skipped.
        for (var i = m_particles.Count - 1; i >= 0; i--)
        {
            if (m_particles[i].Require<ParticleEmitter>().IsPlaying)
                continue;
            m_particles[i].Destroy();
            m_particles.RemoveAt(i);
        }
    }
}
