namespace Tarnwick.Game;

/// <summary>The running adventure: ten levels along a trail, the chests on the way, and the time that is left.</summary>
public partial class AdventureDialog : Dialog
{
    private const float Pause = 24 * 3600;

    /// <summary>A player who has finished every island gets one adventure after another.</summary>
    private const float PauseWithoutIslands = 0.5f;

    public AdventureFinalChest m_finalChest = null!;
    public Button m_buttonClose = null!;
    public Label m_label = null!;
    public Label m_labelTime = null!;

    /// <summary>The stars that the final chest still wants. Its parent is the counter.</summary>
    public Label m_labelStars = null!;
    public AdventureLevelsContainer m_levelsContainer = null!;

    /// <summary>The final chest has its stars.</summary>
    public bool m_chestReady;

    private Label m_labelTimeOver = null!;
    private TimeText m_time;

    public bool IsAllLevelsComplete => m_levelsContainer.IsAllLevelsComplete();

    public bool IsAllStarsCollected => m_levelsContainer.GetCollectedStarsCount() >= m_levelsContainer.GetNeededStarsCount();

    /// <summary>Stays true after the final reward, which clears the results.</summary>
    public bool IsComplete => m_rewardGranted || (IsAllLevelsComplete && IsAllStarsCollected);

    private static bool IsTimeOver => Globals.gAdvTime <= 0;

    public int GetLevelsCount() => m_levelsContainer.GetLevelsCount();

    public List<LevelIcon> GetLevelIcons() => m_levelsContainer.m_levelIcons;

    public void Init()
    {
        // An adventure that runs out during a holiday has not been loaded by the map, and an advertisement may yet revive it.
        if (Globals.gAdventureLevelsInfo.Count == 0)
            Globals.gAdventureLevelsInfo = MapMenu.ReadStoredAdventureLevels();

        int arriving = CountArrivingStars();
        InitLevels();
        InitTextLabels(arriving);
        WireButton(m_buttonClose, ButtonPress);
        CheckNeedFinalReward();
        Globals.gPlayedAdvLvlResult = null;
    }

    /// <summary>Hides the dialog together with its advertisement panel and the cat's explanation.</summary>
    public void CloseDlg(bool needRemove)
    {
        if (m_onClose)
            return;

        // The time may have run out under the player's eyes, and that needs no second showing.
        Globals.gNeedOpenAdventureDialog = false;
        HideDialog(1, DefaultDelay, needRemove);
        if (App.GetDialog<AdventureViewAdsDilaog>() is { IsOnClose: false } panel)
            panel.HideDialog(1, 0.3f, needRemove);
        if (App.GetDialog<TutorialDialog>() is { IsOnClose: false } tutorial)
            tutorial.CloseDialog(false);
    }

    public void CloseAdventure()
    {
        CloseDlg(true);
        if (App.Map is not { } map)
            return;

        // The final reward has started the pause already, and a short one is over by now.
        if (!m_rewardGranted)
            StartPause();
        if (Globals.gAdvTimeout > 0)
            map.HideAdventureButton();
    }

    public override void Dismiss()
    {
        if (m_rewardGranted)
            CloseAdventure();
        else
            CloseDlg(true);
    }

    public void ButtonPress()
    {
        if (!IsTimeOver)
        {
            Dismiss();
            return;
        }

        Globals.User.ClearAdvInfo();
        CloseAdventure();
    }

    public void FlyStarToChest(Vector2 worldPosition)
    {
        if (m_chestReady)
            return;

        var star = Templates.Require("prefabs/level_star", Node);
        (star.WorldPosition, star.Scale) = (worldPosition, Vector2.Zero);
        star.Trail();
        star.ScaleTo(2.4f, 0.2f);
        var path = CommonFunctions.CalcBezierPath(worldPosition, m_finalChest.Node.WorldPosition, 200, -1);
        star.MoveWorldAlong(path, 0.6f).Eased(Ease.InCubic).Then(() =>
        {
            ChangeStarCountLabel();
            star.FadeTo(0, 0.1f);
            star.DestroyAfter(0.15f);
        });
    }

    protected override void OnCreate() => (m_dialogType, m_skipTypesToApplayDarkColor) =
        (DialogTypes.ADVENTURE_DIALOG, [DialogTypes.ADVENTURE_VIEW_ADS]);

    protected override void OnStart() => CommonFunctions.gKeeperController.ClearEvents();

    protected override void Update()
    {
        // A tap that is meant for a dialog above this one is not a tap outside.
        m_needCheckClickOut = App.IsUpperDialog(this);
        base.Update();
        if (m_isFullShown && !m_onClose)
        {
            m_levelsContainer.UpdateAdvChestReward();
            UpdateFinalReward();
        }

        if (!m_rewardGranted && !m_onClose)
            ShowTime();
    }

    private static void StartPause() =>
        (Globals.gAdvTime, Globals.gAdvTimeout) = (0, CommonFunctions.IsAllIslandComplete() ? PauseWithoutIslands : Pause);

    /// <summary>The stars that will fly from the level just played. A replay that was given up sends none.</summary>
    private static int CountArrivingStars()
    {
        var before = CommonFunctions.gLastPlayedAdvLvlPrevResult;
        return Globals.gPlayedAdvLvlResult is { m_newStarsCount: > 0 }
            ? Math.Max(0, Globals.User.GetAdventureLevelResult(before.m_lvlId) - before.m_stars) : 0;
    }

    private void InitLevels()
    {
        var levels = Templates.Require(AdventureLevelsContainer.TemplatePath, Node);
        levels.SiblingIndex = m_finalChest.Node.SiblingIndex;
        m_levelsContainer = levels.Require<AdventureLevelsContainer>();
        m_levelsContainer.InitLevelIcons();
    }

    private void InitTextLabels(int arriving)
    {
        int missing = m_levelsContainer.GetNeededStarsCount() - m_levelsContainer.GetCollectedStarsCount() + arriving;
        m_labelStars.Text = Stored.Text(missing);
        m_chestReady = missing <= 0;
        m_labelStars.Node.Parent!.Active = !m_chestReady;
        if (m_chestReady)
            m_finalChest.m_anim.Play(AdventureFinalChest.ReadyClip);
        ShowTime();
    }

    private void ShowTime()
    {
        m_time.Show(m_labelTime, Globals.gAdvTime);
        (m_label.Node.Active, m_labelTimeOver.Node.Active) = (!IsTimeOver, IsTimeOver);
    }

    private void ChangeStarCountLabel()
    {
        int missing = Math.Max(0, Parse.Int(m_labelStars.Text) - 1);
        var counter = m_labelStars.Node.Parent!;
        m_labelStars.Text = Stored.Text(missing);
        SoundsManager.Play(Sounds.Tick);
        CommonFunctions.BlinkGameObject(counter, Vector2.One, new Vector2(0.15f), 0.2f, 0, false);
        if (missing > 0 || m_chestReady)
            return;

        m_chestReady = true;
        m_finalChest.m_anim.SetTrigger(AdventureFinalChest.EnoughStars);
        counter.FadeTo(0, 0.4f).Delay(0.4f);
    }
}
