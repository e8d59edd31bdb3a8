namespace Tarnwick.Game;

/// <summary>
/// After an island level: shows the result that the board has credited and reveals one find for each star. The other finds are
/// for sale.
/// </summary>
public sealed partial class WinDialog : VictoryDialog
{
    private const string FirstWinTutorial = "first_time_win_dialog";

    // The name of both the script and the mark that it has run.
    private const string MissedStarsTutorial = "first_time_win_dialog_not_all_stars";

    public Label m_headerTwilight = null!;

    public int StarsCollected
    {
        set => m_starsCollected = value;
    }

    private static int IslandId => Globals.gCurrentIslandId;

    private static int LevelId => Globals.gClickedLevelId;

    private static int StoredBest =>
        Globals.gLevelFromHolydayDialog ? Globals.User.GetHolydayLevelResult(LevelId) : Globals.User.GetLevelResult(IslandId, LevelId);

    /// <summary>Takes the finds that the board drew when it credited the win, in the order of the slots.</summary>
    public void InitDialog(bool starMultCollected, bool starPairCollected, List<CollectableItemsInfo> finds)
    {
        m_collcetecCollectableItems = finds;
        if (Globals.gLevelFromHolydayDialog)
            HolydaysDialog.RequestFallingStars();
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
