using static Tarnwick.Game.DialogTypes;

namespace Tarnwick.Game;

// The ways to close a dialog, and bringing back the one that made way for it.
public partial class Dialog
{
    private const float ReturnDelay = 1.2f;

    public bool m_needCheckClickOut = true;

    public bool NeedCheckClickOut { set => m_needCheckClickOut = value; }

    private bool IgnoresTapOutside => m_dialogType
        is NO_MOVES_DIALOG or STORE_DIALOG or WIN_DIALOG or LEVEL_COMPLETE_DIALOG or LEVEL_LOCKER_DIALOG or ISLAND_COMPLETE_DIALOG
        or TUTORIAL_DIALOG or TASK_DIALOG or REPLAY_DIALOG or HOLYDAYS_DIALOG or NOT_ENOUGHT_KEY_DIALOG or MORE_GAMES_DIALOG
        or ADD_TASK_TIME_DIALOG;

    /// <summary>Shows again every dialog that hid without removal, each after its kind's delay or a common one.</summary>
    public static void ShowHiddenDialogs(params ReadOnlySpan<(DialogTypes Kind, float Delay)> delays)
    {
        foreach (var entry in App.m_dialogs.ToArray())
        {
            if (entry.Get<Dialog>() is not { IsHidden: true, IsOnClose: false } dialog)
                continue;

            var delay = ReturnDelay;
            foreach (var stated in delays)
            {
                if (stated.Kind == dialog.Type)
                    delay = stated.Delay;
            }

            dialog.ShowDialog(1, delay, true, 1);
            dialog.Show();
        }
    }

    /// <summary>The plain close: hide, then remove.</summary>
    public void Close() => HideDialog(1, DefaultDelay, true);

    /// <summary>
    /// The player wants the dialog gone, by the back key or a tap outside. A dialog with closing work of its own overrides this;
    /// one that must stay does nothing. Never called on a dialog that is already closing.
    /// </summary>
    public virtual void Dismiss() => Close();

    /// <summary>A hidden dialog is on its way back: it takes input again, and may restart its own entrance.</summary>
    public virtual void Show() => BlockClick(false);

    public void CheckClickOutOffDialog()
    {
        if (!m_needCheckClickOut || IgnoresTapOutside || !m_isFullShown || m_onClose || IsHidden || IsUnderPointer(Node))
            return;

        // A dialog and its advertisement panel count as one, and the dialog closes both.
        var (main, panel) = m_dialogType switch
        {
            LEVEL_START_DIALOG or START_LEVEL_VIEW_ADS => (App.GetDialog(LEVEL_START_DIALOG), App.GetDialog(START_LEVEL_VIEW_ADS)),
            ADVENTURE_DIALOG or ADVENTURE_VIEW_ADS => (App.GetDialog(ADVENTURE_DIALOG), App.GetDialog(ADVENTURE_VIEW_ADS)),
            _ => (null, null),
        };
        if (!IsUnderPointer(main) && !IsUnderPointer(panel) && (main?.Get<Dialog>() ?? this) is { IsOnClose: false } dialog)
            dialog.Dismiss();
    }

    private static bool IsUnderPointer(Node? dialog) =>
        dialog is not null && Rect.Around(dialog.WorldPosition, dialog.Size * dialog.WorldScale).Contains(Input.PointerWorldPosition);
}
