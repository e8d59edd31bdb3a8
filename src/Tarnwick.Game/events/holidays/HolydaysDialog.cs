/*
 * Runs a holiday's level screen: it lays out the level icons, counts their stars towards a locker
 * and hands out the prize once the locker opens. Init builds everything from a layout, after which
 * Update waits for the dialog to be fully shown and then handles taps, falling stars and a delayed
 * completion check. The displayed count leaves out the stars in Globals.gPlayedLvlNewStars, so the
 * locker cannot open ahead of them. Winning takes one of two paths: the New Year opens a chest in
 * place, while any other holiday closes this dialog and starts the new set's one.
 */
namespace Tarnwick.Game;

/// <summary>A holiday's levels, and the locker that their stars open. The holiday's prize is behind it.</summary>
public partial class HolydaysDialog : Dialog
{
    public const string Halloween = "halloween";
    public const string NewYear = "new_year";

    private const string LayoutFolder = "prefabs/holydays/";
    private const int HalloweenTitle = 318, HalloweenInfo = 319, NewYearTitle = 298, NewYearInfo = 297;

    public Button m_buttonClose = null!;
    public readonly List<LevelIcon> m_levelIcons = [];
    public Node m_lockerObj = null!;
    public Label m_lockerStarLabel = null!;
    public int m_starsToUnlockLocker;

    // Only the New Year has these.
    public ProgressBar? m_lockerProgress;
    public Node? m_chestClosed;
    public Node? m_chestOpened;
    public readonly List<Node> m_newYearObjects = [];

    /// <summary>
    /// Pending state of the completion check: Update clears it before each attempt, and
    /// CheckHolydayEventComplete sets it again when the prize has to wait.
    /// </summary>
    private bool m_needCheckEventComplete = true;
    private float m_timeToCheckEventComplete = 1.5f;

    private static bool IsNewYear => Globals.gHolydayName == NewYear;

    /// <summary>The New Year tile set can be bought as well, which leaves nothing to win in its holiday.</summary>
    private static bool OwnsNewYearPrize => IsNewYear && Globals.User.IsMarked(ProfileKeys.NewYearComplete);

    private static bool IsPrizeTaken => OwnsNewYearPrize || Globals.User.IsMarked(ProfileKeys.HolydayComplete);

    /// <summary>The stars of the set, less those that have yet to reach the locker.</summary>
    private int ShownStars => m_levelIcons.Sum(StarsOn) - Globals.gPlayedLvlNewStars;

    private bool IsEveryLevelWon => m_levelIcons.TrueForAll(static icon => StarsOn(icon) > 0);

    /// <summary>Ends the New Year holiday and unlocks its tile set.</summary>
    public static void CompleteNewYear()
    {
        Globals.User.Mark(ProfileKeys.NewYearComplete);
        Globals.User.Mark(ProfileKeys.HolydayComplete);
        App.Map?.HideHolydayButton();
    }

    public List<LevelIcon> GetLevelIcons() => m_levelIcons;

    public void Init(string holidayName)
    {
        // An island level leaves its new stars in the same place, and those never come here.
        Globals.gPlayedLvlNewStars = Globals.gNeedHolydayDropItems ? Globals.gHolydayDropItemsInfo.m_starsCount : 0;

        // The argument selects only the layout, while titles and New Year parts follow
        // Globals.gHolydayName, so the two have to name the same holiday.
        var layout = Templates.Require(LayoutFolder + holidayName, Node);
        Node.Size = layout.Size;
        InitHeaderText(IsNewYear ? NewYearTitle : HalloweenTitle, obj: layout);
        m_buttonClose = layout.Require<Button>("button_close");
        WireButton(m_buttonClose, ButtonPress);

        // The order matters: the locker's goal is computed from the number of icons, and the
        // decorations and chest then compare the stars with that goal.
        InitLevelIcons(layout);
        InitLocker(layout.Require("locker"));
        if (IsNewYear)
            InitDecorations(layout);

        var info = layout.Require<Label>("label_info");
        (info.Text, info.Node.Active) = (App.GetGameText(IsNewYear ? NewYearInfo : HalloweenInfo), !OwnsNewYearPrize);
        m_dropItemPrefab = Templates.Load(DropTemplate)!;
    }

    public void ButtonPress()
    {
        // Clearing the flag along with the count makes the next Init start with no pending stars,
        // unless a newly played level sets it again.
        Close();
        (Globals.gPlayedLvlNewStars, Globals.gNeedHolydayDropItems) = (0, false);
    }

    public override void Dismiss() => ButtonPress();

    public void CheckHolydayEventComplete()
    {
        // Both conditions are needed: a star on every level and enough stars in total. Failing
        // here leaves the check switched off, so Update does not repeat it.
        if (m_onClose || IsPrizeTaken || !IsEveryLevelWon || ShownStars < m_starsToUnlockLocker)
            return;

        // The prize waits while the player is busy with another dialog or on the way to a level.
        m_needCheckEventComplete = !App.IsUpperDialog(this) || App.m_board.m_sceneLoading;
        if (m_needCheckEventComplete)
            return;

        m_lockerObj.SparkleBurst(0, 0, 260).Once();
        if (IsNewYear)
        {
            OpenNewYearChest();
            return;
        }

        Close();
        App.m_board.StartDialog(DialogNames.WinNewSet, needShowAfterCloseOther: true, delay: 1);
        Globals.User.SaveNewSet(Globals.gHolydayName);
        App.Map?.HideHolydayButton();
    }

    protected override void OnCreate()
    {
        m_dialogType = DialogTypes.HOLYDAYS_DIALOG;
        CommonFunctions.gKeeperController.ClearEvents();
    }

    protected override void Update()
    {
        base.Update();
        if (!m_isFullShown)
            return;

        if (Input.PointerWentDown)
            CheckLockerTap();
        UpdateDropItems();
        if (!m_needCheckEventComplete || (m_timeToCheckEventComplete -= Time.Delta) > 0)
            return;

        // Cleared before the call, because the call may set it again to ask for another try; the
        // timer has run out by then, so that try comes on the next frame.
        m_needCheckEventComplete = false;
        CheckHolydayEventComplete();
    }

    private static int StarsOn(LevelIcon icon) => Globals.User.GetHolydayLevelResult(icon.ID);

    private void InitLevelIcons(Node layout)
    {
        m_levelIcons.AddRange(TrailCard.IconsOf(layout));
        // The first level without stars is the furthest one open, or the last level when all are
        // won. With IDs 1 to 4 and stars 3, 2, 0, 0, next is 3 and level 4 stays shut. This relies
        // on icons in ascending order of ID, and on there being at least one.
        int next = (m_levelIcons.Find(icon => StarsOn(icon) == 0) ?? m_levelIcons[^1]).ID;
        foreach (var icon in m_levelIcons)
        {
            (icon.IsHolydaysLvl, icon.Available) = (true, icon.ID <= next);
            if (icon.Available && StarsOn(icon) > 0)
                icon.SetHolydayLvlStars(StarsOn(icon));
        }
    }

    private void InitLocker(Node locker)
    {
        (m_lockerObj, m_lockerStarLabel) = (locker, locker.Require<Label>("text_label"));
        locker.Active = !IsPrizeTaken;
        // About 2.3 stars a level, rounded down to a multiple of five: 15 levels give 34.5, cut to
        // 34, then 30.
        m_starsToUnlockLocker = (int)(m_levelIcons.Count * 2.3f) / 5 * 5;
        m_lockerProgress = locker.Find("locker_progress")?.Get<ProgressBar>();
        m_lockerProgress?.Type = ProgressBarType.HORIZONTAL_REVERS;
        ShowLockerProgress(needTween: false);
    }

    private void ShowLockerProgress(bool needTween)
    {
        m_lockerStarLabel.Text = $"{ShownStars}/{m_starsToUnlockLocker}";
        // Only the bar is capped; the label may read 32/30.
        m_lockerProgress?.SetProgress(Math.Min(1, (float)ShownStars / m_starsToUnlockLocker), needTween);
    }

    private void CheckLockerTap()
    {
        bool onLocker = m_lockerObj.Active && m_lockerObj.WorldRect.Contains(Input.PointerWorldPosition);
        // Counts the stars still in flight too, unlike the label, so a tap does not explain a
        // closed locker that is just about to open.
        if (onLocker && App.IsUpperDialog(this) && !(IsEveryLevelWon && m_levelIcons.Sum(StarsOn) >= m_starsToUnlockLocker))
            App.m_board.StartDialog<TutorialDialog>(DialogNames.Tutorial)?.Init("holyday_locker_closed");
    }

    private void InitDecorations(Node layout)
    {
        m_newYearObjects.AddRange(layout.Children.Where(child => child.Name.Contains("box") || child.Name.Contains("snowman")));
        m_newYearObjects.ForEach(decoration => decoration.Active = IsEarned(decoration));

        (m_chestClosed, m_chestOpened) = (layout.Require("chest_closed"), layout.Require("chest_opened"));
        // The chest goes only when the prize is owned and the levels are finished as well, so a
        // player who bought the set still sees it while playing. Both pictures stay active, with
        // opacity choosing between them, which lets OpenNewYearChest cross-fade.
        m_chestClosed.Active = m_chestOpened.Active = !(OwnsNewYearPrize && IsEveryLevelWon && ShownStars >= m_starsToUnlockLocker);
        (m_chestClosed.Alpha, m_chestOpened.Alpha) = (1, 0);
    }

    private bool IsEarned(Node decoration) => ShownStars >= CommonFunctions.GetNewYearObjectNeededStars(decoration.Name);

    private void ShowEarnedDecorations()
    {
        // Activating a decoration takes it out of this filter, so later calls reveal only newly
        // earned ones.
        foreach (var decoration in m_newYearObjects.Where(decoration => !decoration.Active && IsEarned(decoration)))
        {
            (decoration.Active, decoration.Alpha) = (true, 0);
            decoration.FadeTo(1, 1);
            decoration.ScaleTo(1.5f, 0.65f).Eased(Ease.InOutSine).PingPong(1);
            decoration.SparkleBurst(0, 0, 140).Once();
            SoundsManager.Play(Sounds.ItemReveal);
        }
    }

    // The reward card records the holiday as complete when it pays, so a player who quits before that finds the chest waiting.
    private void OpenNewYearChest()
    {
        App.m_board.StartDialog<IslandCompleteDialog>(DialogNames.IslandComplete + "_portrait", delay: 0.5f)?.Init(true);
        SoundsManager.Play(Sounds.ChestOpen);
        m_chestClosed?.FadeTo(0, 0.4f);
        m_chestOpened?.FadeTo(1, 0.4f);
        HideDialog(1, 0.5f, true);
    }
}
