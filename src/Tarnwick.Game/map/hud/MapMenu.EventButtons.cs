/*
 * Prepares the adventure, treasure, holiday and ad buttons, moves them in and out, and writes
 * their timers and the balloon count. PrepareEventButton leaves each of them unable to take a
 * press; ShowAdditionalButtons then brings in the active ones, once per map. Slide does the moving
 * and skips inactive buttons, so Active has to be set before it is called. Work that must wait for
 * an animation goes through AfterClip.
 */
namespace Tarnwick.Game;

// The buttons of the timed events, which slide in from the sides of the screen.
public partial class MapMenu
{
    /// <summary>
    /// A trigger starts the movement and the clip name is used to look up its length, so both pairs
    /// must match the names in the buttons' animators.
    /// </summary>
    private const string ShowTrigger = "show";
    private const string HideTrigger = "hide";
    private const string ShowClip = "icon_unhide";
    private const string HideClip = "icon_hide";

    public Button m_adventureButton = null!;
    public Button m_treasureButton = null!;
    public Button m_buttonHolydays = null!;
    public Button m_buttonShowAds = null!;
    public Label m_adventureTimer = null!;
    public Label m_treasureTimeLabel = null!;
    public Label m_treasureProgressLabel = null!;
    public Node m_treasurePrizeActiveIcon = null!;

    private Label m_holidayTimer = null!;
    private TimeText m_adventureTime, m_treasureTime, m_holidayTime;
    /// <summary>
    /// Stops a second reveal, and keeps UpdateShowAdButtonVisible from sliding the ad button in
    /// ahead of the others.
    /// </summary>
    private bool m_additionalButtonsWasShow;

    public void ShowAdditionalButtons()
    {
        if (m_additionalButtonsWasShow)
            return;

        m_additionalButtonsWasShow = true;
        // When an offer dialog is due, the offer button is not brought in here.
        if (!Globals.gNeedShowOfferDialog)
            ShowOfferButton();
        SlideEventButtons(true);
    }

    /// <summary>Clears the sky for the treasure airship.</summary>
    public void HideAdditionalButtons()
    {
        Slide(OfferIcon, false);
        SlideEventButtons(false);
    }

    public void ShowAdditionalButtonsAfterCloseTreasure()
    {
        // An offer button that was hidden for its own reasons must not come back with the rest.
        if (!m_offerButtonHided)
            Slide(OfferIcon, true);
        SlideEventButtons(true);
    }

    public void UpdateShowAdButtonVisible()
    {
        // Set before Slide, which ignores an inactive button. While the treasure dialog is open
        // the slide is left out, as the event buttons are cleared away for it.
        m_buttonShowAds.Node.Active = CommonFunctions.IsGoogleAdCanBeShown(false);
        if (m_additionalButtonsWasShow && !App.IsDialogOpen(DialogTypes.TREASURE_DIALOG))
            Slide(m_buttonShowAds, true);
    }

    /// <summary>Brings the button in when a new adventure starts while the map is open.</summary>
    public void ShowAdvIcon()
    {
        if (!CheckNeedAdventureLvls())
            return;

        // Activated before the treasure moves, since TreasureButtonY then yields the place below
        // the adventure button.
        m_adventureButton.Node.Active = true;
        m_treasureButton.Node.MoveYTo(TreasureButtonY, 0.3f).Eased(Ease.InOutSine);
        Trigger(m_adventureButton, ShowTrigger);
        // Presses are accepted only after the button has finished sliding in.
        AfterClip(m_adventureButton, ShowClip, () => m_adventureButton.Interactable = true);
    }

    public void HideAdventureButton()
    {
        Trigger(m_adventureButton, HideTrigger);
        AfterClip(m_adventureButton, HideClip, () =>
        {
            // Deactivated before TreasureButtonY is read, so the treasure moves up into the freed
            // place. Doing it earlier would cut the hide animation short.
            m_adventureButton.Interactable = m_adventureButton.Node.Active = false;
            m_treasureButton.Node.MoveYTo(TreasureButtonY, 0.3f).Eased(Ease.InOutSine);
        });
    }

    public void UpdateAdventureIconTime()
    {
        if (Globals.gNeedUpdateAdvTime)
            m_adventureTime.Show(m_adventureTimer, Globals.gAdvTime);
    }

    public void UpdateHolydayTimer() => m_holidayTime.Show(m_holidayTimer, Globals.gHolydayEventTime);

    public void HideHolydayButton() => m_buttonHolydays.Node.FadeTo(0, 0.4f).Then(() => m_buttonHolydays.Node.Active = false);

    public void UpdateTreasureEventTimer() => m_treasureTime.Show(m_treasureTimeLabel, Globals.gTreasureEventTime);

    public void InitTreasureIcon(bool isComingSoon)
    {
        // The label may be about to get a fixed text, so the state kept from earlier times is
        // dropped.
        m_treasureTime = default;
        if (isComingSoon)
            m_treasureTimeLabel.Text = App.GetGameText(1515);
        else
            UpdateTreasureEventTimer();
        SetTreasureProgress(isComingSoon);
        InitActiveTreasureIcon();
    }

    /// <summary>The counter leaves out the balloons that are still on their way to it.</summary>
    public void SetTreasureProgress(bool isComingSoon)
    {
        // A negative gCollectedBallons counts as none in flight: 12 balloons with 3 in flight show
        // 9, and 12 with -1 show 12.
        int landed = Math.Max(0, Player.GetBalloonsCount() - Math.Max(0, Globals.gCollectedBallons));
        if (isComingSoon)
            m_treasureProgressLabel.Node.Parent!.Active = false;
        else
            m_treasureProgressLabel.Text = $"{landed}/{Globals.gMaxBallonsCount}";
    }

    public void InitActiveTreasureIcon()
    {
        if (m_treasureButton.Node.Active)
            m_treasurePrizeActiveIcon.Active = App.m_treasurePrizeGenerator.IsHaveActivePrize();
    }

    /// <summary>
    /// Does nothing while the event still has time left. Afterwards the button slides out and stops
    /// taking presses, but its node stays active.
    /// </summary>
    public void HideTreasureButton()
    {
        if (Globals.gTreasureEventTime > 0)
            return;

        Trigger(m_treasureButton, HideTrigger);
        AfterClip(m_treasureButton, HideClip, () => m_treasureButton.Interactable = false);
    }

    public void SetTreasureBtnActive(bool active) => m_treasureButton.Node.Active = active;

    /// <summary>The treasure takes the adventure's place while there is none.</summary>
    private float TreasureButtonY
    {
        get
        {
            var adventure = m_adventureButton.Node;
            // With the adventure at 300, 160 high at scale 1, the treasure goes to 300 - 180 =
            // 120; without it, to 300.
            return adventure.Y - (adventure.Active ? (adventure.Height + 20) * adventure.WorldScale.Y : 0);
        }
    }

    /// <summary>
    /// Takes null, so callers may pass OfferIcon unchecked. A button that is already fully
    /// transparent gets no hide trigger, but its input is still switched off.
    /// </summary>
    private static void Slide(Button? button, bool shown)
    {
        if (button is not { Node.Active: true })
            return;

        if (shown || button.Node.Alpha > 0)
            Trigger(button, shown ? ShowTrigger : HideTrigger);
        button.Interactable = button.Node.Require<PointerEventsController>().Enabled = shown;
    }

    /// <summary>
    /// The wait is the clip's length counted from this call, not a signal from the animator, so set
    /// the trigger right before it.
    /// </summary>
    private static void AfterClip(Button button, string clip, Action action) =>
        button.Node.After(CommonFunctions.GetAnimLength(button.Node.Require<Animator>(), clip), action);

    /// <summary>An event button waits outside the screen, and takes no press, until it is shown.</summary>
    private static void PrepareEventButton(Button button, Action press, bool active)
    {
        Dialog.WireButton(button, press);
        (button.Node.Active, button.Interactable) = (active, false);
    }

    private void SlideEventButtons(bool shown)
    {
        Slide(m_adventureButton, shown);
        Slide(m_treasureButton, shown);
        Slide(m_buttonHolydays, shown);
        Slide(m_buttonShowAds, shown);
    }

    private void InitHolidayButton()
    {
        bool running = App.IsNeedHolyday();
        PrepareEventButton(m_buttonHolydays, ButtonPress, running);
        if (!running)
            return;

        if (Globals.gHolydayName == "halloween")
            m_buttonHolydays.Node.Require<Image>("body/picture").SetSprite(HudArt.Sprite("witch_hat"));
        // Until this holiday's tutorial is marked as seen, opening the map sets up the event time
        // and requests the tutorial. The mark is not written here.
        if (!Player.IsMarked(HolidayTutorialKey))
        {
            App.InitHolydayTime();
            m_needHolydayTutorial = true;
        }
    }

    private void InitAdventureButton()
    {
        bool running = CheckNeedAdventureLvls();
        PrepareEventButton(m_adventureButton, StartAdventureDialog, running);
        // The order of the && matters: MarkOnce is not reached while no adventure is running, so
        // the tutorial's single use is not spent.
        m_needShowAdventureDialog = running && MarkOnce("was_adventure_tutor");
        m_adventureTime.Show(m_adventureTimer, Globals.gAdvTime);
    }

    private void InitTreasureButton()
    {
        // Two wins open the event in normal mode: level 7 of island 2 brings the button as "coming
        // soon", and level 10 of island 3 starts the event itself. Twilight leaves the flags as
        // they were and shows the button only while a started event has time left.
        bool announced = !Globals.IsTwilight && IsWon(2, 7) && Globals.gTimeToNewTreasureEvent <= 0;
        if (!Globals.IsTwilight)
        {
            Globals.gNeedUpdateTreasureEventTime = announced && IsWon(3, 10);
            m_needTreasureTutorial = Globals.gNeedUpdateTreasureEventTime && MarkOnce("was_treasure_tutor");
        }

        bool visible = announced || (Globals.gNeedUpdateTreasureEventTime && Globals.gTreasureEventTime > 0);
        PrepareEventButton(m_treasureButton, () => StartTreasureDialog(true), visible);
        if (visible)
            InitTreasureIcon(isComingSoon: !Globals.gNeedUpdateTreasureEventTime);
        m_treasureButton.Node.Y = TreasureButtonY;
    }
}
