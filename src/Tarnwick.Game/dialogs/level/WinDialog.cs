namespace Tarnwick.Game;

/// <summary>After an island level: saves the result and reveals one find for each star. The other finds are for sale.</summary>
public sealed partial class WinDialog : VictoryDialog
{
    private const string FirstWinTutorial = "first_time_win_dialog";

    // The name of both the script and the mark that it has run.
    private const string MissedStarsTutorial = "first_time_win_dialog_not_all_stars";

    public Label m_headerTwilight = null!;

    public int StarsCollected
    {
        set
        {
            m_starsCollected = value;
            var gained = value - StoredBest;
            if (gained > 0 && !Globals.IsTwilight)
                Globals.gActiveTaskInfo?.CheckTaskProgress(TaskTypes.COLLECT_N_STARS, gained);
            Globals.gPlayedLvlResult!.m_starCount = value;
        }
    }

    private static int IslandId => Globals.gCurrentIslandId;

    private static int LevelId => Globals.gClickedLevelId;

    private static int StoredBest =>
        Globals.gLevelFromHolydayDialog ? Globals.User.GetHolydayLevelResult(LevelId) : Globals.User.GetLevelResult(IslandId, LevelId);

    public void InitDialog(bool starMultCollected, bool starPairCollected)
    {
        App.Level?.Save();
        if (Globals.gLevelFromHolydayDialog)
            HolydaysDialog.RequestFallingStars();
        if (!Globals.IsTwilight)
            GenerateDropItemSettings();
        CreateDropItemsInfo();
        CommonFunctions.AddKeeperEvent(Globals.IsTwilight ? KeeperEventType.LEVEL_COMPLETE_TWILIGHT : KeeperEventType.LEVEL_COMPLETE);
    }

    public void CheckNeedTutorialDlg()
    {
        if (TakeDueTutorial() is not { } script)
        {
            ShowButtons();
            return;
        }

        if (!IsTutorialOpen)
            App.m_board.StartDialog<TutorialDialog>(DialogNames.Tutorial, delay: 0.2f, modal: false)?.Init(script);
        m_needShowButtons = true;
    }

    protected override void OnCreate()
    {
        m_dialogType = DialogTypes.WIN_DIALOG;
        base.OnCreate();
        if (!Globals.gWasReplayLvl || Globals.gPlayedLvlResult is null)
            Globals.gPlayedLvlResult = new PlayedLevelResult { m_islandId = IslandId, m_levelId = LevelId };

        m_headerTwilight.Node.Active = Globals.IsTwilight;
        m_starsObjPlacement.ForEach(place => place.Active = !Globals.IsTwilight);
    }

    protected override void EndShow() => CheckNeedTutorialDlg();

    protected override void OnTap()
    {
        CheckBuyItem();
        base.OnTap();
    }

    private static string? TakeDueTutorial()
    {
        if (Globals.IsTwilight || Globals.gLevelFromHolydayDialog)
            return null;
        if (IslandId == 1 && LevelId == 1)
            return Globals.gPlayedLvlNewStars == 3 ? FirstWinTutorial : null;
        if (StoredBest > 2 || Globals.gPlayedLvlNewStars > 2 || Globals.gWasReplayLvl || Globals.User.IsMarked(MissedStarsTutorial))
            return null;

        Globals.User.Mark(MissedStarsTutorial);
        return MissedStarsTutorial;
    }
}
