namespace Tarnwick.Game;

/// <summary>Shows the potion that opens a locker, and lets the player search for its parts, buy them and craft it.</summary>
public partial class LevelLockerDialog : Dialog
{
    private const float BlinkPause = 7;
    private const int BlinksInARow = 4;

    public Label m_aboutLockerInfo = null!;
    public Node m_infoBack = null!;
    public Node m_itemsBack = null!;
    public Node m_buttonClose = null!;
    public Node m_craftButton = null!;
    public LevelLockerInfo m_levelLocker = new();

    private bool m_needBlinkCloseBtn;
    private float m_timeToBlinkCloseBtn = BlinkPause;
    private int m_blinkCloseBtnIdx;

    // The cat leaves before the card does, so closing begins well before the base class hears of it.
    private bool m_leaving, m_leavingForGood;

    /// <summary>Until the first island's levels are won the dialog only shows what is to come.</summary>
    private static bool IsPreview => Globals.User.GetLevelResult(1, 4, false) == 0;

    public void Init(LevelLockerInfo locker, bool fromTutor)
    {
        (m_levelLocker, m_needBlinkCloseBtn) = (locker, fromTutor);
        InitCat();
        m_aboutLockerInfo.Text = IsPreview && CommonFunctions.IsAllItemCollectedForLocker(locker)
            ? App.GetGameText(TextIds.WinLevelsBeforeCrafting)
            : CommonFunctions.GetLevelLockerAboutStr(locker.m_name);
        InitRecipe();

        WireButton(m_buttonClose.Require<Button>(), ButtonPress);
        WireButton(m_craftButton.Require<Button>(), ButtonPress);
        CommonFunctions.SetButtonTextLabel(m_craftButton, IsPreview ? TextIds.Continue : TextIds.CraftButton);
        InitHeaderText(TextIds.CraftTitle, obj: m_itemsBack);
    }

    public void ButtonPress()
    {
        if (m_leaving || m_craftOrdered || Globals.gOnCraftItem)
            return;

        if (Input.Selected == m_buttonClose || IsPreview)
        {
            CloseDlg(true);
            if (Globals.gLastAvailableIslandId == 1 && Globals.gLastAvailableLevelId == 2)
                CommonFunctions.AddKeeperEvent(KeeperEventType.NEED_START_LEVEL_2);
        }
        else if (m_enoughtItemsToCraft)
        {
            OrderCraft();
        }
        else if (m_buyItemsMode)
        {
            BuyMissingParts();
        }
        else
        {
            StartBuyMode();
        }
    }

    /// <summary>Makes way for the start dialog of a level that drops the item.</summary>
    public void SearchItemAction(string itemName)
    {
        if (App.IsDialogOpen(DialogTypes.LEVEL_START_DIALOG))
            return;

        Globals.gIslandMoveTimeCoeff = 0.5f;
        Globals.gItemToFindNames.Add(itemName);
        App.Map?.NeedOpenSelectLevelDialog(CommonFunctions.GetLevelForNeededItem(itemName), 1.5f);
        m_needDarkColor = false;
        CloseDlg(true);
    }

    /// <summary>Without <paramref name="needDestroy"/> the dialog waits out of sight until the store shows it again.</summary>
    public void CloseDlg(bool needDestroy)
    {
        if (m_leavingForGood)
            return;

        (m_leaving, m_leavingForGood) = (true, needDestroy);
        BlockClick(true);
        m_infoBack.CancelTweens();
        CommonFunctions.myassert(m_catWasShown, "");
        if (!m_catWasShown || IsHidden)
        {
            HideDialog(1, DefaultDelay, needDestroy);
            return;
        }

        CatSlide.Out(m_keeperCat, CatSlide.Below(m_catHidePos), m_infoBack).Then(() => HideDialog(1, DefaultDelay, needDestroy));
    }

    public override void Dismiss()
    {
        if (!m_craftOrdered)
            CloseDlg(true);
    }

    public override void Show()
    {
        m_catWasShown = m_onClose = m_leaving = false;
        base.Show();
        StartCatEntrance();
    }

    protected override void OnCreate() => m_dialogType = DialogTypes.LEVEL_LOCKER_DIALOG;

    protected override void Update()
    {
        base.Update();
        if (m_needBlinkCloseBtn)
            UpdateCloseButtonBlink();
        if (m_isFullShown)
            UpdateCatIdle();
    }

    private void UpdateCloseButtonBlink()
    {
        m_timeToBlinkCloseBtn -= Time.Delta;
        if (m_timeToBlinkCloseBtn > 0)
            return;

        CommonFunctions.BlinkGameObject(m_buttonClose, Vector2.One, new Vector2(0.1f), 0.15f, 0, true);
        m_blinkCloseBtnIdx = (m_blinkCloseBtnIdx + 1) % BlinksInARow;
        m_timeToBlinkCloseBtn = m_blinkCloseBtnIdx == 0 ? BlinkPause : 0.25f;
    }
}
