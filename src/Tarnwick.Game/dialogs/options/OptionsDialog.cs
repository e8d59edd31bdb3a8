/*
 * Shows the options and carries out what is chosen there. OnCreate wires the buttons made by the
 * template, draws the switches and the log-in state and marks the current tile set. A tap on an
 * unlocked set selects it through SetCurrentSet, while a locked one closes this dialog and opens
 * the one that sells it, which leads back here. GoToMap and Replay leave for another scene and set
 * gWasReplayLvl, by which a later win decides whether to keep the list of finds for the map.
 */
namespace Tarnwick.Game;

/// <summary>Music, sounds, full screen, the tile set and the log-in; in a level also the ways out of it.</summary>
public sealed partial class OptionsDialog : Dialog
{
    public Button m_buttonFacebook = null!;
    public Button m_buttonClose = null!;
    public Button m_buttonToMap = null!;
    public Button m_buttonReplay = null!;

    /// <summary>In set order.</summary>
    public List<Button> m_selectSetButtons = [];
    public Button? m_currentSetButton;
    public Node m_loginObj = null!;
    public Node m_notLoginObj = null!;
    public Label m_versionText = null!;
    public Label m_fbIdLabel = null!;
    public Label m_labelChipSet = null!;
    public Label m_loginInfoLabel = null!;
    public Label m_yourIdHeaderLabel = null!;

    public void InitFbObjects()
    {
        var loggedIn = App.IsFacebookLogin();
        m_loginObj.Active = loggedIn;
        // The log-in button is not a child of m_notLoginObj and would stay visible without this.
        m_notLoginObj.Active = m_buttonFacebook.Node.Active = !loggedIn;
        m_fbIdLabel.Text = loggedIn ? InReadableLines(Globals.gFacebookId) : "";
    }

    public void SetButtonsVisible(bool fromGame)
    {
        if (fromGame)
            return;

        // Transparency alone would leave the buttons open to taps, so they are disabled too.
        foreach (var button in new[] { m_buttonToMap, m_buttonReplay })
            (button.Node.Alpha, button.Interactable) = (0, false);
        CloseUpButtonsRow();
    }

    public void ClickOnSetBtn()
    {
        // The list is in set order from 1, so the button at index 1 stands for set 2.
        var setId = m_selectSetButtons.FindIndex(button => button.Node == Input.Selected) + 1;
        if (setId == Globals.gCurrentSetId)
            return;

        if (IsSetUnlocked(setId))
        {
            SetCurrentSet(setId);
            // Saved here and not in SetCurrentSet, which also runs each time the dialog is
            // created.
            Globals.User.Save(delay: true);
            return;
        }

        Close();
        App.m_board.StartDialog<BuyNewSetDialog>(DialogNames.BuyNewSet, needShowAfterCloseOther: true)?.Init(setId, TileSets.Name(setId));
    }

    protected override void OnCreate()
    {
        m_dialogType = DialogTypes.OPTIONS_DIALOG;
        m_versionText.Text = "Ver." + typeof(OptionsDialog).Assembly.GetName().Version?.ToString(3);
        WireButton(m_buttonClose, Close);
        WireButton(m_buttonToMap, GoToMap);
        WireButton(m_buttonReplay, Replay);
        WireButton(m_buttonFacebook, App.FacebookLogin);
        InitSwitches();
        InitHeaderText(205, obj: m_card);
        InitFbObjects();

        foreach (var setId in TileSets.Ids)
        {
            WireButton(m_selectSetButtons[setId - 1], ClickOnSetBtn);
            m_selectSetButtons[setId - 1].Node.Find("coin")?.Active = !IsSetUnlocked(setId);
        }

        SetCurrentSet(Globals.gCurrentSetId);
    }

    private static bool IsSetUnlocked(int setId) => TileSets.IsUnlocked(setId);

    private void SetCurrentSet(int setId)
    {
        // An id without a button gives null instead of an exception, and the assertion below then
        // reports it.
        m_currentSetButton = m_selectSetButtons.ElementAtOrDefault(setId - 1);
        CommonFunctions.myassert(m_currentSetButton is not null);
        Globals.gCurrentSetId = setId;
        foreach (var button in m_selectSetButtons)
            button.Node.Require("checker").Active = button == m_currentSetButton;
        // Outside a level there is no board to redraw.
        App.Level?.ReinitChipsImageAfterSwitchSet();
    }

    private void GoToMap()
    {
        // A replay keeps what the win before it has earned.
        if (!Globals.gWasReplayLvl)
            Globals.gDropItemsInfo = new DropItemsInfo { m_dropItemsName = [] };
        // Cleared only after the check above has read it.
        Globals.gWasReplayLvl = false;
        Close();
        App.m_board.StartLoadScene(SceneNames.Map);
    }

    private void Replay()
    {
        var paid = Globals.User.TrySpendHeart(2.5f);
        // Without a heart to spend the dialog is only hidden, not removed, and no scene is loaded.
        HideDialog(1, DefaultDelay, needRemove: paid);
        if (!paid)
            return;

        // Keeps StartDrops from emptying the list of finds when the repeated level is won.
        Globals.gWasReplayLvl = true;
        App.m_board.StartLoadScene(SceneNames.Game);
    }
}
