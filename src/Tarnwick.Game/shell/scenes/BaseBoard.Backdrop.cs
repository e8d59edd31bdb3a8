namespace Tarnwick.Game;

// What lies between the board and its dialogs: the dark overlay and the blurred picture.
public partial class BaseBoard
{
    private const float BlurFadeTime = 0.6f;

    /// <summary>Freezes the dark overlay at its present alpha.</summary>
    public bool m_skipUpdateDarkAlpha;
    public bool m_blurEnable;

    public bool IsNeedBlur(Dialog currDlg)
    {
        if (currDlg.Type == DialogTypes.STORE_DIALOG)
            return true;
        return Globals.gGameApp.GetDialogsCount() == 0
            ? currDlg.Type is DialogTypes.OPTIONS_DIALOG or DialogTypes.INFO_DIALOG or DialogTypes.BUY_HEARTS_DIALOG
            : Globals.gGameApp.IsDialogOpen(DialogTypes.OPTIONS_DIALOG);
    }

    /// <summary>Fades in a blurred picture of the board as it is now.</summary>
    public void AddBlurEffect()
    {
        // Neither the new dialog nor an earlier picture that is still fading belongs in it.
        m_dialogBlur.CancelTweens();
        m_dialogBlur.Alpha = 0;
        m_dialogLayer.Active = false;
        // Once it has faded in, a backdrop with nothing showing through it hides the board, which is then not drawn.
        var backdrop = m_dialogBlur.Require<Image>();
        backdrop.Own(Stage.CaptureBlurred(out bool opaque));
        backdrop.HidesBeneath = opaque;
        m_dialogLayer.Active = true;

        m_dialogBlur.Active = true;
        m_dialogBlur.Stretch();
        m_dialogBlur.FadeTo(1, BlurFadeTime);
        m_blurEnable = true;
    }

    public void UpdateDarkAlpha()
    {
        if (m_skipUpdateDarkAlpha)
            return;

        var overlay = m_dialogFadeObj.Require<Image>();
        if (WantedDarkness() is { } darkness)
        {
            overlay.Alpha = Math.Min(overlay.Alpha + Time.Delta, darkness);
            return;
        }

        overlay.Alpha = Math.Max(overlay.Alpha - Time.Delta, 0);
        if (m_blurEnable)
            RemoveBlurEffect();
    }

    private void RemoveBlurEffect()
    {
        m_blurEnable = false;
        m_dialogBlur.FadeTo(0, BlurFadeTime).Then(() =>
        {
            m_dialogBlur.Active = false;
            m_dialogBlur.Require<Image>().Sprite = null;
        });
    }

    // The oldest dialog that is staying and wants darkness decides.
    private static float? WantedDarkness()
    {
        foreach (var entry in Globals.gGameApp.m_dialogs)
        {
            var dialog = entry.Get<Dialog>();
            CommonFunctions.myassert(dialog is not null, "Dialog object not found!");
            if (dialog is { IsOnClose: false, IsNeedDarkColor: true })
                return dialog.MaxDarkColor;
        }

        return null;
    }
}
