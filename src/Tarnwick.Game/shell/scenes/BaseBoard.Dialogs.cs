namespace Tarnwick.Game;

// The dialog factory, and the board's side of a dialog's removal.
public partial class BaseBoard
{
    private const float CompanionDelay = 0.3f;

    /// <summary>Template names to open again, last first, once no dialog is left.</summary>
    public List<string> m_dialogToReopenName = [];

    /// <summary>The kind of the dialog that waits, unseen, for another one to go.</summary>
    public DialogTypes m_dialogToStart = DialogTypes.NO_DIALOG;

    /// <summary>Opens a dialog and answers its component, for the caller to initialise.</summary>
    public T? StartDialog<T>(
        string dialogName,
        bool needShowAfterCloseOther = false,
        float delay = Dialog.DefaultDelay,
        bool modal = true,
        bool needBlockInterface = true,
        bool needTween = true) where T : Dialog =>
        StartDialog(dialogName, needShowAfterCloseOther, delay, modal, needBlockInterface, needTween)?.Get<T>();

    /// <summary>Opens a dialog by template name; none when there is no such dialog. A modal one blocks the board.</summary>
    public Node? StartDialog(
        string dialogName,
        bool needShowAfterCloseOther = false,
        float delay = Dialog.DefaultDelay,
        bool modal = true,
        bool needBlockInterface = true,
        bool needTween = true)
    {
        var app = Globals.gGameApp;
        var templateName = dialogName == DialogNames.NotEnoughItem ? dialogName + Globals.gPortraitModePostfix : dialogName;
        if (app.CreateDialog(templateName) is not { } template)
        {
            CommonFunctions.Fail($"Dialog {templateName} not found");
            return null;
        }

        var companion = CompanionOf(dialogName) is { } name ? StartDialog(name, delay: delay + CompanionDelay) : null;
        var node = template.Instantiate(m_dialogLayer);
        if (node.Get<Dialog>() is not { } dialog)
        {
            CommonFunctions.Fail();
            node.Destroy();
            companion?.Get<Dialog>()?.RemoveDialog();
            return null;
        }

        Place(dialog, dialogName);
        if (needShowAfterCloseOther)
            m_dialogToStart = dialog.Type;
        else
            ShowAfterDelay(dialog, delay, needTween);

        dialog.IsModal = modal;
        if (modal)
            SetBoardTakesInput(false);
        if (m_type == BoardType.GAME_BOARD && app.GetDialogsCount() == 0 && IsNeedBlur(dialog))
            AddBlurEffect();
        app.m_dialogs.Add(node);
        return node;
    }

    public void RemoveDialogFromBoard(Node dialog)
    {
        dialog.Destroy();
        if (Globals.gGameApp.GetDialogsCount() == 0)
            SetBoardTakesInput(true);
    }

    public void UpdateReopenDialog()
    {
        if (m_dialogToReopenName is not [.., var name] || Globals.gGameApp.GetDialogsCount() > 0)
            return;

        if (StartDialog<LevelLockerDialog>(name) is { } lockerDialog && CommonFunctions.GetActiveLevelLockerInfo() is { } locker)
            lockerDialog.Init(locker, false);
        m_dialogToReopenName.RemoveAt(m_dialogToReopenName.Count - 1);
    }

    /// <summary>Shows the dialog that was opened to wait for another.</summary>
    public void UpdateOpenDialog()
    {
        if (m_dialogToStart == DialogTypes.NO_DIALOG || Globals.gGameApp.GetDialog(m_dialogToStart)?.Get<Dialog>() is not { } waiting)
            return;

        // The back key may have closed it while it waited.
        if (!waiting.IsOnClose)
            waiting.ShowDialog(1, Dialog.DefaultDelay, true, 1);
        m_dialogToStart = DialogTypes.NO_DIALOG;
    }

    /// <summary>The advertisement panel that opens beneath a dialog, when there is an advertisement to offer.</summary>
    private static string? CompanionOf(string dialogName)
    {
        var companion = dialogName switch
        {
            DialogNames.LevelStart => DialogNames.StartLevelViewAds,
            DialogNames.Adventure when !Globals.gNeedAdventureNotification => DialogNames.AdventureViewAds,
            DialogNames.Task when !Globals.gNeedAdventureNotification => DialogNames.AddTaskTime,
            _ => null,
        };
        return companion is not null && CommonFunctions.IsGoogleAdCanBeShown(false) ? companion : null;
    }

    private static void Place(Dialog dialog, string dialogName)
    {
        var node = dialog.Node;
        node.Alpha = 0;
        node.Scale = new Vector2(dialogName == DialogNames.MoreGames ? 1.25f : 1);
        node.Position = new Vector2(0, dialogName switch
        {
            DialogNames.LevelStart => 165,
            DialogNames.Adventure => 80,
            DialogNames.AddTaskTime or DialogNames.StartLevelViewAds or DialogNames.AdventureViewAds => -700,
            DialogNames.Win => 14,
            DialogNames.Replay => 20,
            DialogNames.Exit => 55,
            DialogNames.Rate => -45,
            DialogNames.DailyGift => 180,
            DialogNames.LevelUp => 100,
            _ => 0,
        });

        // With one order for all and each drawn in one piece, dialogs stack exactly as they were opened.
        node.SetSorting(SortingLayers.Dialog);
        node.SortsAsUnit = node.FadesAsUnit = true;

        if (dialog.Type is DialogTypes.NO_MOVES_DIALOG or DialogTypes.TUTORIAL_DIALOG or DialogTypes.NOT_ENOUGHT_KEY_DIALOG)
            dialog.AlphaAndScaleShow = false;
    }

    // The dialog's own animation and the dark overlay wait for it to appear.
    private void ShowAfterDelay(Dialog dialog, float delay, bool needTween)
    {
        dialog.ShowDialog(1, delay, needTween, 1);
        if (delay <= 0)
            return;

        var animator = dialog.Node.Get<Animator>();
        animator?.Speed = 0;
        m_skipUpdateDarkAlpha = true;
        m_dialogLayer.After(delay, () =>
        {
            m_skipUpdateDarkAlpha = false;
            animator?.Speed = 1;
        });
    }

    private void SetBoardTakesInput(bool takesInput)
    {
        m_hudLayerObj?.BlocksPointer = takesInput;
        m_interfaceLayerObj?.BlocksPointer = takesInput;
        if (m_type != BoardType.GAME_BOARD)
            return;
        m_chipsLayer.SetTakesInput(takesInput);
        m_chipsForFlyLayer.SetTakesInput(takesInput);
    }
}
