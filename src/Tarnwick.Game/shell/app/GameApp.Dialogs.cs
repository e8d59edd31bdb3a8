namespace Tarnwick.Game;

// The list of open dialogs, and the back key.
public partial class GameApp
{
    /// <summary>The current scene's open dialogs, oldest first; hidden and closing ones included.</summary>
    public List<Node> m_dialogs = [];

    public List<Node> Dialogs => m_dialogs;

    /// <summary>The oldest open dialog of that kind.</summary>
    public Node? GetDialog(DialogTypes type)
    {
        foreach (var entry in m_dialogs)
        {
            if (DialogOf(entry)?.Type == type)
                return entry;
        }

        return null;
    }

    /// <summary>The oldest open dialog of that class.</summary>
    public T? GetDialog<T>() where T : Dialog
    {
        foreach (var entry in m_dialogs)
        {
            if (entry.Get<T>() is { } dialog)
                return dialog;
        }

        return null;
    }

    public bool IsDialogOpen(DialogTypes type) => GetDialog(type) is not null;

    public int GetDialogsCount() => m_dialogs.Count;

    public int GetDialogsCount(List<DialogTypes>? skipTypes)
    {
        var count = 0;
        foreach (var entry in m_dialogs)
        {
            if (skipTypes is null || DialogOf(entry) is not { } dialog || !skipTypes.Contains(dialog.Type))
                count++;
        }

        return count;
    }

    public bool IsUpperDialog(Dialog dialog) => m_dialogs.Count == 1 || (m_dialogs.Count > 1 && m_dialogs[^1] == dialog.Node);

    public void RemoveDialog(Node dialog) => m_dialogs.Remove(dialog);

    public Template? CreateDialog(string dialogName) => Resources.LoadTemplate(DialogNames.Folder + dialogName);

    /// <summary>Asks every open dialog to close in its own way; they leave the list as their animations end.</summary>
    public void CloseAllDialogs()
    {
        // Oldest first, so that a hidden dialog is already closing when the one above it would bring it back.
        // A dialog that one of them opens while closing is left alone.
        foreach (var entry in m_dialogs.ToArray())
            AskToClose(entry);
    }

    /// <summary>Closes the wait dialog that is still up; an earlier one may be on its way out.</summary>
    public void CloseWaitDialog()
    {
        foreach (var entry in m_dialogs)
        {
            if (DialogOf(entry) is { Type: DialogTypes.WAIT_DIALOG, IsOnClose: false } wait)
                wait.Close();
        }
    }

    /// <summary>Without a store, a notice takes the place of the dialog that wanted to sell something.</summary>
    public void StartNoInternetDialogIfNeed()
    {
        if (CommonFunctions.gRealPurchasesWasInitialized)
            return;
        GetDialog<StoreDialog>()?.CloseDlg();
        GetDialog<OfferDialog>()?.CloseDlg();
        m_board?.StartDialog<InfoDialog>(DialogNames.Info, delay: 1)?.Init(TextIds.StoreUnavailable, false);
    }

    // A scene's last frame runs after its list was dropped; a dialog opened just then must not haunt the next scene.
    protected override void LateUpdate() => m_dialogs.RemoveAll(static entry => !entry.Exists());

    private static Dialog? DialogOf(Node entry)
    {
        var dialog = entry.Get<Dialog>();
        CommonFunctions.myassert(dialog is not null, "Dialog component not found!");
        return dialog;
    }

    private static void AskToClose(Node entry)
    {
        if (DialogOf(entry) is { IsOnClose: false } dialog)
            dialog.Dismiss();
    }

    private void HandleAndroidBackButton()
    {
        // Crafting goes on after its dialog has left, until the potion lands.
        if (!Input.BackPressed || Globals.gOnCraftItem || m_board is { m_sceneLoading: true })
            return;

        switch (m_board?.Type)
        {
            case null:
                CommonFunctions.Fail();
                break;
            case BoardType.LOADING_BOARD:
                break;
            case BoardType.GAME_BOARD when GetDialog(DialogTypes.OPTIONS_DIALOG) is { } options:
                AskToClose(options);
                break;
            case BoardType.GAME_BOARD:
                if (m_dialogs.Count == 0 && Level is not { CanOpenOptions: false })
                    m_board.StartDialog(DialogNames.Options);
                break;
            default:
                if (m_dialogs.Count == 0)
                    m_board.StartDialog(DialogNames.Exit);
                else
                    CloseAllDialogs();
                break;
        }
    }
}
