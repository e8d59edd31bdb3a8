/*
 * Runs the three switches of the options dialog. The real settings live in Globals and the user's
 * profile; the Disable fields only mirror them as of the last ShowSwitches. A tap applies the
 * mirrored value as the new setting, asks for a delayed save and redraws all three switches, which
 * brings the mirrors up to date. InitSwitches does the first drawing and needs the buttons that
 * Build has made.
 */
namespace Tarnwick.Game;

// The switches for music, sounds and full screen.
public sealed partial class OptionsDialog
{
    public Button m_musicButton = null!;
    public Button m_soundsButton = null!;
    public Button m_fullscreenButton = null!;
    public StackLayout m_horizontalGroup = null!;

    private Sprite? m_activeCheckerImage;
    private Sprite? m_disableCheckerImage;
    private Image m_musicButtonChecker = null!;
    private Image m_soundsButtonChecker = null!;
    private Image m_fullscreenButtonChecker = null!;
    /// <summary>
    /// "Disabled now" is also "on after the next tap": while music plays this is false, so a tap
    /// calls SetMusic with false and the redraw turns it true.
    /// </summary>
    private bool m_musicDisable;
    private bool m_soundDisable;
    private bool m_fullscreeDisable;

    /// <summary>The window went in or out of full screen by other means than this dialog.</summary>
    public void UpdateFullScreenChecker() => ShowSwitches();

    private void InitSwitches()
    {
        WireSwitch(m_musicButton, () => SetMusic(on: m_musicDisable));
        WireSwitch(m_soundsButton, () => Globals.gNeedPlaySounds = m_soundDisable);
        WireSwitch(m_fullscreenButton, () => SetFullScreen(on: m_fullscreeDisable));
        // The parent is the whole cell, so the caption goes with the button.
        m_fullscreenButton.Node.Parent!.Active = App.m_gameSettings.IsMacBuild;
        if (!App.m_gameSettings.IsMacBuild)
            m_horizontalGroup.Spacing = 60;
        ShowSwitches();
    }

    private void WireSwitch(Button button, Action toggle) => WireButton(button, () =>
    {
        // Must run before ShowSwitches, which overwrites the mirrors that the toggle reads.
        toggle();
        Globals.User.Save(delay: true);
        ShowSwitches();
    });

    private void ShowSwitches()
    {
        ShowSwitch(m_musicButton, m_musicButtonChecker, m_musicDisable = !Globals.gNeedPlayMusic);
        ShowSwitch(m_soundsButton, m_soundsButtonChecker, m_soundDisable = !Globals.gNeedPlaySounds);
        ShowSwitch(m_fullscreenButton, m_fullscreenButtonChecker, m_fullscreeDisable = !Globals.User.IsFullScreen());
    }

    private void ShowSwitch(Button button, Image checker, bool off)
    {
        button.Node.Require<Image>().Sprite = Resources.LoadSprite(off ? "images/kit/round_cream" : "images/kit/round_green");
        checker.Sprite = off ? m_disableCheckerImage : m_activeCheckerImage;
    }

    private static void SetMusic(bool on)
    {
        // Set before the check below, so the choice holds even when there is no music manager.
        Globals.gNeedPlayMusic = on;
        if (MusicManager.Instance is not { } music)
            return;

        // Turning off hands StopMusic to the fade instead of calling it here, which would cut the
        // music off at once.
        if (on)
            music.StartMusic();
        else
            music.FadeDownMusicVolume(music.StopMusic, 1);
    }

    private static void SetFullScreen(bool on)
    {
        // Stored as the text "True" or "False", which is what bool.ToString gives.
        Globals.User.SetFlagByName(ProfileKeys.FullScreen, on.ToString());
        App.SetFullScreen(on);
    }
}
