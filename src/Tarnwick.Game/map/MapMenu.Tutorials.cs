/*
 * Starts the tutorials for the map's buttons and gives them what they need: where the arrow
 * points, and whether a tap hits the button. The update methods wait until the HUD is in and no
 * dialog is open, then take a request, mark it in the profile and open the script. A tutorial in
 * progress can use the CheckClickOn methods, which all go through PressIfOver and do the button's
 * work themselves. A new marker needs its own case in GetTutorialArrowPosForPortrait.
 */
namespace Tarnwick.Game;

// The tutorials that point at the map's buttons. Each script is named like the marker of its button.
public partial class MapMenu
{
    private const float TutorialDelay = 0.5f;

    private bool m_needShowTutorial;
    private bool m_needTaskBtnTutorial;
    private bool m_needTwilightIconTutorial;
    private bool m_needHolydayTutorial;

    private static string HolidayTutorialKey => $"was_holyday_{Globals.gHolydayName}_tutorial";

    public void UpdateTutorials()
    {
        // A waiting adventure tutorial goes first; the scheduler clears that flag when it opens
        // it.
        if (!m_needShowTutorial || m_needShowAdventureDialog || !HudWasShown || IsAnyDialogOpen)
            return;

        // One of the two is taken per call. If both are requested, the task's tutorial keeps its
        // flag and waits for a later call.
        if (Take(ref m_needTwilightIconTutorial))
        {
            Player.Mark(ProfileKeys.WasTwilightIconTutorial);
            OpenTutorial(TutorialMarkers.TwilightButton, TutorialDelay);
        }
        else if (Take(ref m_needTaskBtnTutorial))
        {
            Player.Mark(ProfileKeys.WasTaskTutorial);
            OpenTutorial(TutorialMarkers.TaskButton, TutorialDelay);
            if (Globals.gPortraitMode)
                Keeper.ClearEvents();
        }

        if (!Globals.IsTwilight)
            return;
        // MarkOnce is true on the first call alone, so the introduction to twilight comes first
        // and the tutorial on keys is left for a later call, once the first dialog has gone.
        if (MarkOnce("was_twilight_mode"))
            OpenTutorial("first_twilight_mode", TutorialDelay);
        else if (!Player.IsMarked(ProfileKeys.WasKeysTutorial) && !OnTutorialStep())
        {
            Player.Mark(ProfileKeys.WasKeysTutorial);
            OpenTutorial("twilight_keys_collected", TutorialDelay);
            Keeper.ClearEvents();
        }
    }

    public void UpdateHolydayTutorial()
    {
        // The button comes in with the HUD, and until then the arrow would point at nothing.
        if (!HudWasShown || IsAnyDialogOpen || !Take(ref m_needHolydayTutorial))
            return;

        OpenTutorial(Globals.gHolydayName + "_icon");
        Player.Mark(HolidayTutorialKey);
    }

    /// <summary>Shows a new player where the first finds have gone.</summary>
    public void CheckNeedTutorialDlg()
    {
        // The window is narrow: the first level is won and the second is not, so winning level 2
        // ends it without any mark in the profile.
        if (!Globals.IsTwilight && IsWon(1, 1) && !IsWon(1, 2))
            OpenTutorial(TutorialMarkers.LockerButton, 0.2f, modal: false);
    }

    public override Vector2 GetTutorialArrowPosForPortrait(string marker) => marker switch
    {
        TutorialMarkers.LockerButton => Beside(m_buttonLocker, 0, 250),
        TutorialMarkers.TaskButton => Beside(m_buttonTask, 0, 250),
        TutorialMarkers.TwilightButton => Beside(m_buttonTwilight, 0, 250),
        TutorialMarkers.AdventureButton => Beside(m_adventureButton, 150, 0),
        TutorialMarkers.TreasureButton => Beside(m_treasureButton, 150, -20),
        _ => Vector2.Zero,
    };

    public bool CheckClickOnHolydayButton(Vector2 pointer, bool onlyOver) =>
        PressIfOver(m_buttonHolydays, pointer, onlyOver, static map => map.OpenHolidayDialog());

    public bool CheckClickOnTreasureButton(Vector2 pointer, bool onlyOver, bool needCheckCanShow) =>
        PressIfOver(m_treasureButton, pointer, onlyOver, map => map.StartTreasureDialog(needCheckCanShow));

    public bool CheckClickOnBookButton(Vector2 pointer, bool onlyOver, bool fromTutor) =>
        PressIfOver(m_buttonLocker, pointer, onlyOver, map => map.CreateLockerDialog(fromTutor));

    public bool CheckClickOnAdventureButton(Vector2 pointer, bool onlyOver) =>
        PressIfOver(m_adventureButton, pointer, onlyOver, static map => map.StartAdventureDialog());

    public bool CheckClickOnTaskButton(Vector2 pointer, bool onlyOver) =>
        PressIfOver(m_buttonTask, pointer, onlyOver, static map => map.StartDialog(DialogNames.Task, delay: 1));

    public bool CheckClickOnTwilightButton(Vector2 pointer, bool onlyOver) =>
        PressIfOver(m_buttonTwilight, pointer, onlyOver, static map => map.StartTwilightOrNormalMode());

    /// <summary>
    /// The cast keeps the fraction if both heights are whole numbers. A height of 2400 against a
    /// default of 1920 gives 1.25, which turns an arrow offset of 250 into 312.5.
    /// </summary>
    private static float HeightRatio => (float)Globals.gGameHeight / Globals.gDefaultGameHeight;

    private static Vector2 Beside(Button button, float x, float y) => button.Node.WorldPosition + new Vector2(x, y) * HeightRatio;

    /// <summary>Sets a mark of the profile; true when it was not set before.</summary>
    private static bool MarkOnce(string key)
    {
        // Test and mark belong together, so a caller that gets true is the one that has to act;
        // ClaimSeason relies on this for its offers.
        if (Player.IsMarked(key))
            return false;
        Player.Mark(key);
        return true;
    }

    /// <summary>
    /// Returns whether the pointer is over the button, pressed or not. With onlyOver set it just
    /// reports the hit, so the same call serves for hovering and for tapping.
    /// </summary>
    private bool PressIfOver(Button button, Vector2 pointer, bool onlyOver, Action<MapMenu> press)
    {
        bool over = Rect.Around(button.Node.ScreenPosition, button.Node.Size).Contains(pointer);
        if (over && !onlyOver)
            press(this);
        return over;
    }

    /// <summary>
    /// Init hands over the script after the dialog has been created; when none is created, the
    /// script is silently skipped.
    /// </summary>
    private void OpenTutorial(string script, float delay = 0.1f, bool modal = true) =>
        StartDialog<TutorialDialog>(DialogNames.Tutorial, delay: delay, modal: modal)?.Init(script);
}
