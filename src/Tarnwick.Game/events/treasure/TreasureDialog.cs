using Tarnwick.Game.Util;

namespace Tarnwick.Game;

/// <summary>The treasure hunt: a column of prize islands that an airship climbs, one level for every ten balloons.</summary>
public partial class TreasureDialog : Dialog
{
    private const int SettleFrames = 10, RevealedLevels = 4;
    private const int AirshipOrder = 900, TopOrder = 1000, BalloonOrder = 2100;

    public Node m_topContainerCanvas = null!;
    public Button m_buttonClose = null!;
    public Button m_lastPrizeButton = null!;
    public Label m_levelUpProgressLabel = null!;
    public Label m_timerLabel = null!;
    public Label m_headerInfoLabel = null!;
    public Node m_treasureContainer = null!;
    public Template m_treasurePrefab = null!;
    public Template m_treasureLastPrefab = null!;
    public ProgressBar m_levelUpProgress = null!;
    public ScrollView m_scrollRect = null!;

    /// <summary>The levels from the lowest up, and then the last prize.</summary>
    public readonly List<TreasureObject> m_treasureLevelsObjects = [];

    private readonly LastLevelPrize m_lastLevelPrize = new() { m_hearts = 3600, m_coins = 250, m_bomb = 3, m_undo = 3, m_move = 3 };
    private TimeText m_timeText;
    private int m_currentLevelUpProgress;
    private int m_updateCnt;
    private bool m_needShowPrizes = true;
    private bool m_needSetCurrentLevel = true;

    private static TreasurePrizeInfoGenerator Table => App.m_treasurePrizeGenerator;

    private static bool IsRunning => Globals.gTreasureEventTime > 0;

    private static bool IsTutorialOpen => App.IsDialogOpen(DialogTypes.TUTORIAL_DIALOG);

    public void CloseDlg()
    {
        if (IsTutorialOpen || m_onClose)
            return;

        // Whatever a climb has won is stored already; its remaining steps must not run on a cleared table.
        (m_onClose, m_isFullShown) = (true, false);
        BlockClick(true);
        Node.CancelTweens();
        m_treasureContainer.CancelTweens();

        bool isDone = IsRunning ? Table.IsAllPrizeCollected() : Table.IsAllFreePrizeCollected();
        if (isDone)
        {
            Globals.gTimeToNewTreasureEvent = 24 * 3600;
            Table.Clear();
        }
        App.Map?.SetTreasureBtnActive(!isDone);
        App.Map?.CloseTreasureDialog();
    }

    /// <summary>The map has to bring its island and HUD back, so the plain close will not do.</summary>
    public override void Dismiss() => CloseDlg();

    public void MoveToLastPrize()
    {
        m_scrollRect.Velocity = 0;
        Node.TweenValue(m_scrollRect.NormalizedPosition, 1, 1.5f, value => m_scrollRect.NormalizedPosition = value).Eased(Ease.InOutCubic);
    }

    public void SetPrizeTaken(int levelUp, bool isAdsPrize) => Table.SetPrizeTaken(levelUp, isAdsPrize);

    public void SetLastPrizeTaken()
    {
        Table.LastPrizeTaken = true;
        Table.SaveTreasuresInfo();
    }

    public void ChangeTreasureInfo(int strId) => m_headerInfoLabel.Node.FadeTo(0, 0.2f).Then(() =>
    {
        m_headerInfoLabel.Text = App.GetGameText(strId);
        m_headerInfoLabel.Node.FadeTo(1, 0.2f);
    });

    /// <summary>The part of the screen that the header covers.</summary>
    public Rect GetSafeZoneRect() => m_topContainerCanvas.WorldRect;

    protected override void OnCreate()
    {
        m_needDarkAlpha = m_needCheckClickOut = false;
        m_dialogType = DialogTypes.TREASURE_DIALOG;
    }

    protected override void OnStart()
    {
        m_topContainerCanvas.SetSorting(SortingLayers.Dialog, TopOrder);
        InitLevelUpProgress();
        BuildTreasureLevels();
        InitHeaderInfo();
        WireButton(m_buttonClose, CloseDlg);
        WireButton(m_lastPrizeButton, MoveToLastPrize);
        if (!Globals.User.IsMarked(ProfileKeys.TreasureWasOpened))
            PrepareFirstOpening();

        // A climb starts from the current level's place on the screen, so nothing may scroll until it is over.
        if (m_needFirstOpenAction || m_needLevelUpAction)
            BlockClick(true);
    }

    protected override void Update()
    {
        base.Update();
        UpdateCloudBank();
        if (m_onClose)
            return;

        UpdateTimerLabel();
        UpdateNeedSetCurrentLevel();
        UpdateNeedShowPrizes();
        if (!m_isFullShown)
            return;
        UpdateClimbs();
        UpdateTreasureObjects();
    }

    private void InitLevelUpProgress()
    {
        m_currentLevelUpProgress = Globals.User.GetBalloonsCount();
        m_needLevelUpAction = m_currentLevelUpProgress >= Globals.gMaxBallonsCount && !Table.LastLevelUnlocked;
        ShowBalloonCount(m_currentLevelUpProgress);
        m_levelUpProgress.Type = ProgressBarType.HORIZONTAL;
        m_levelUpProgress.SetProgress((float)m_currentLevelUpProgress / Globals.gMaxBallonsCount, false);
    }

    private void ShowBalloonCount(float count) => m_levelUpProgressLabel.Text = $"{(int)count}/{Globals.gMaxBallonsCount}";

    private void BuildTreasureLevels()
    {
        for (int level = 1; level <= Globals.TREASURE_LEVEL_COUNT; level++)
            AddLevel(m_treasurePrefab).Init(Table.GetPrizeInfoByLevelUp(level), lastPrize: false);

        var last = AddLevel(m_treasureLastPrefab);
        last.LastPrizeInfo = m_lastLevelPrize;
        (last.LastPrizeUnlocked, last.LastPrizeTaken) = (Table.LastLevelUnlocked, Table.LastPrizeTaken);
        last.Init(new(), lastPrize: true);
    }

    private TreasureObject AddLevel(Template template)
    {
        var node = template.Instantiate(m_treasureContainer);
        node.Name = $"level_{m_treasureLevelsObjects.Count + 1}";
        node.Y = HeightOf(m_treasureLevelsObjects.Count + 1);

        // Lower levels draw over higher ones, and all of them over the sky.
        node.SiblingIndex = 1;
        m_treasureLevelsObjects.Add(node.Require<TreasureObject>());
        return m_treasureLevelsObjects[^1];
    }

    private void InitHeaderInfo() => m_headerInfoLabel.Text = App.GetGameText((IsRunning, Table.LastPrizeTaken) switch
    {
        (true, true) => TextIds.TreasureFound,
        (false, false) => TextIds.TreasureOverPrizesLeft,
        _ => TextIds.TreasureRunning,
    });

    private void UpdateTimerLabel() => m_timeText.Show(m_timerLabel, Globals.gTreasureEventTime);

    private void UpdateNeedSetCurrentLevel()
    {
        if (m_updateCnt < SettleFrames)
        {
            m_updateCnt++;
        }
        else if (m_needSetCurrentLevel)
        {
            m_needSetCurrentLevel = false;
            SetCurrentLevel();
        }
    }

    private void SetCurrentLevel() => m_treasureContainer.Y -= HeightOf(Table.CalcCurrentLevelUp()) - HeightOf(1);

    private void UpdateNeedShowPrizes()
    {
        if (!m_needShowPrizes)
            return;
        m_needShowPrizes = false;
        Node.After(0.8f, ShowPrizesAction);
    }

    /// <summary>The levels in view arrive one after another; the rest are simply there.</summary>
    private void ShowPrizesAction()
    {
        int first = Math.Min(Table.CalcCurrentLevelUp() - 1, m_treasureLevelsObjects.Count - RevealedLevels);
        foreach (var (index, level) in m_treasureLevelsObjects.Index())
        {
            var animator = level.Node.Require<Animator>();
            if (index < first || index >= first + RevealedLevels)
            {
                level.StayClouds();
                animator.SetTrigger("stay");
                continue;
            }
            Node.After(0.2f * (index - first), () =>
            {
                level.ShowClouds();
                animator.SetTrigger("show");
            });
        }

        Node.After(0.6f, () =>
        {
            m_needInitObjShift = true;
            SetAirshipToLevelUp();
        });
    }

    private void UpdateTreasureObjects()
    {
        foreach (var level in m_treasureLevelsObjects)
        {
            float reach = Globals.gGameHeight / 2f + level.Node.Height * level.Node.WorldScale.Y;
            level.SetActiveState(Math.Abs(level.Node.WorldPosition.Y) < reach);
        }
    }
}
