/*
 * Runs the game's clocks down and acts when one ends. Update drives them every frame, and
 * CatchUpAbsence passes the seconds missed to all but the offer's clock in a single step, so a
 * step can be far longer than what is left. The remaining times live in Globals or in the active
 * task, and guards at the top of each method keep a finished or switched-off clock from ending
 * twice. Map is null outside the map scene, so there the time still passes but the map's labels
 * and icons are left alone.
 */
namespace Tarnwick.Game;

// The countdowns. Each takes the seconds of an absence as its argument; all but the two hearts clocks add the frame time themselves.
public partial class GameApp
{
    /// <summary>
    /// Ten days in seconds, 864,000.
    /// </summary>
    private const double PauseBetweenTreasureEvents = 10 * 24 * 3600;
    /// <summary>
    /// Marks the absence of an event. It is assigned and never counted down to, so the exact
    /// comparison holds, and an event that runs out is parked here after its button is hidden once.
    /// </summary>
    private const float NoHolyday = -1;

    private FrameCountdown m_unlimitedHeartsCountdown;
    private FrameCountdown m_taskCountdown;
    private FrameCountdown m_holydayCountdown;
    private FrameCountdown m_offerCountdown;
    private FrameCountdown m_advTimeOutCountdown;
    private FrameCountdown m_adventureCountdown;

    public void UpdateChestTimer(float deltaTime)
    {
        if (Globals.gChestTime == 0)
            return;
        // Clamping to exactly 0 is what lets the test above recognise a finished chest: 5 seconds
        // left and an absence of 60 give 0, not -55. The map is still refreshed on that last step.
        Globals.gChestTime = Math.Max(Globals.gChestTime - Time.Delta - deltaTime, 0);
        Map?.UpdateChestImageAndTimeStr();
    }

    public void UpdateHeartsTimer(float timeDelta)
    {
        if (m_user.m_hearts >= Globals.gMaxHeartsCount || Globals.gPremiumPcBuild || !Globals.gNeedUpdateHeartsTimer)
            return;

        // A clock that start-up left below zero gives its excess back here, towards the following heart.
        while (timeDelta > 0)
        {
            // Spends the time one heart at a time. With 60 seconds on the clock, a spawn time of
            // 300 and an absence of 500, the first 60 give a heart, the next 300 another, and the
            // last 140 leave the clock at 160.
            var spent = Math.Min(timeDelta, Globals.gHeartsRegenerateTime);
            Globals.gHeartsRegenerateTime -= spent;
            timeDelta -= spent;
            if (Globals.gHeartsRegenerateTime > 0)
                break;

            m_user.IncHeartsCount();
            // A full set of hearts ends the loop, and whatever is left of the absence is dropped.
            if (m_user.m_hearts >= Globals.gMaxHeartsCount)
                break;
            Globals.gHeartsRegenerateTime = Globals.gHeartSpawnTime;
        }

        Map?.UpdateTimerLabel();
    }

    public void UpdateUnlimitedHeartsTime(float timeDelta)
    {
        if (Globals.gUnlimitedHeartsTime <= 0)
        {
            Globals.gUnlimitedHeartsTime = 0;
            return;
        }

        Globals.gUnlimitedHeartsTime = m_unlimitedHeartsCountdown.Subtract(Globals.gUnlimitedHeartsTime, timeDelta);
        Map?.UpdateTimerLabel();
    }

    public void UpdateTaskTimer(float delta)
    {
        // A task with exactly 0 on its clock is passed over, so it cannot be lost here.
        if (Globals.gActiveTaskInfo is not { m_taskComplete: false, m_taskLose: false, m_timeLeft: not 0 } task)
            return;
        task.m_timeLeft = m_taskCountdown.Subtract(task.m_timeLeft, Time.Delta + delta);
        if (task.m_timeLeft > 0)
            return;

        // Makes the pattern above fail from the next call on, so a loss is handled once.
        task.m_taskLose = true;
        if (Map is { } map)
        {
            map.m_needCheckCompleteOrLoseTask = true;
            map.PlayTaskLoseAnim();
        }
    }

    public void UpdateHolydayEventTime(float delta)
    {
        if (Globals.gHolydayEventTime == NoHolyday)
            return;
        Globals.gHolydayEventTime = m_holydayCountdown.Subtract(Globals.gHolydayEventTime, Time.Delta + delta);
        if (Globals.gHolydayEventTime > 0)
            return;

        Globals.gHolydayEventTime = NoHolyday;
        Map?.HideHolydayButton();
    }

    public void UpdateAdvTimeOut(float deltaTime)
    {
        if (Globals.gAdvTimeout <= 0)
            return;
        Globals.gAdvTimeout = m_advTimeOutCountdown.Subtract(Globals.gAdvTimeout, Time.Delta + deltaTime);
        if (Globals.gAdvTimeout > 0)
            return;

        // The adventure gets its full duration whatever the overshoot. The guard above then keeps
        // later calls from refilling it until a new timeout is set.
        Globals.gAdvTime = Globals.AdventureDuration;
        Map?.CheckNeedAdventureLvls();
        Map?.ShowAdvIcon();
    }

    public void UpdateAdventureTime(float deltaTime)
    {
        if (!Globals.gNeedUpdateAdvTime || Globals.gAdvTime <= 0)
            return;
        Globals.gAdvTime = m_adventureCountdown.Subtract(Globals.gAdvTime, Time.Delta + deltaTime);
        if (Globals.gAdvTime > 0)
            return;

        // Stops this clock and leaves a request for the dialog, which is not opened from here.
        Globals.gNeedUpdateAdvTime = false;
        Globals.gNeedOpenAdventureDialog = true;
    }

    public void UpdateTreasureEventTime(float deltaTime)
    {
        if (!Globals.gNeedUpdateTreasureEventTime || Globals.gTreasureEventTime <= 0)
            return;
        Globals.gTreasureEventTime = Math.Max(Globals.gTreasureEventTime - deltaTime - Time.Delta, 0);
        Map?.UpdateTreasureEventTimer();
    }

    public void UpdateTimeToNewTreasure(float deltaTime)
    {
        if (Globals.gTimeToNewTreasureEvent <= 0)
            return;
        // The clamp makes the equality test below reliable, and the guard above lets it succeed
        // only once per pause.
        Globals.gTimeToNewTreasureEvent = Math.Max(Globals.gTimeToNewTreasureEvent - deltaTime - Time.Delta, 0);

        // Otherwise the map would show the old hunt's clock, and no level would hold a balloon, until the airship is opened.
        if (Globals.gTimeToNewTreasureEvent == 0 && m_inited)
            InitTreasurePrizeInfo();
    }

    /// <summary>An offer only ages while the game is played, and only ends where the player can see it end.</summary>
    public void UpdateOfferTime()
    {
        if (!Globals.gNeedUpdateOfferTime)
            return;
        Globals.gOfferTime = m_offerCountdown.Subtract(Globals.gOfferTime, Time.Delta);
        // Off the map an expired offer stays pending with its flag up, so this is tried again each
        // frame until the map is back.
        if (Globals.gOfferTime > 0 || Map is null)
            return;

        // With some other dialog open neither call ends the offer, and it waits for a later frame.
        if (m_dialogs.Count == 0)
            ShowOfferDialogAfterTimeEnd();
        else
            HideOfferDialogAfterTimeEnd();
    }

    /// <summary>Gives the expired offer one last showing.</summary>
    public void ShowOfferDialogAfterTimeEnd()
    {
        if (Map is not { } map || !map.IsCanShowDialog())
            return;
        // Must come before EndOffer, which resets gCurrentOffer to none.
        CommonFunctions.OpenOfferDialog(map, Globals.gCurrentOffer, Dialog.DefaultDelay);
        EndOffer();
    }

    /// <summary>Ends the expired offer under the player's eyes; its dialog stays open.</summary>
    public void HideOfferDialogAfterTimeEnd()
    {
        if (IsDialogOpen(DialogTypes.OFFER_DIALOG) || IsDialogOpen(DialogTypes.SPECIAL_OFFER_DIALOG))
            EndOffer();
    }

    /// <summary>Tells the player that the treasure event is over and, when no prize is left to take, starts the pause.</summary>
    public void OpenEndTreasureDialog()
    {
        if (!Globals.gNeedOpenEndTreasureDialog || Globals.gTreasureEventTime > 0 || Globals.gTimeToNewTreasureEvent > 0)
            return;
        // If the notice cannot be started, nothing has changed yet and a later call can try again.
        if (m_board?.StartDialog<InfoDialog>(DialogNames.Info) is not { } notice)
            return;

        var prizesLeft = !m_treasurePrizeGenerator.IsAllFreePrizeCollected();
        if (!prizesLeft)
        {
            // Starting the pause also blocks this method through its first test. While free prizes
            // remain, neither the pause nor the clearing happens, so they can still be collected.
            Globals.gTimeToNewTreasureEvent = PauseBetweenTreasureEvents;
            m_treasurePrizeGenerator.Clear();
        }

        notice.NeedOpenTreasureDialog = prizesLeft;
        notice.Init(prizesLeft ? TextIds.TreasureOverPrizesLeft : TextIds.TreasureOver, false);
    }

    private void EndOffer()
    {
        // Reset before the save, so that the profile is written with the offer already gone.
        // Lowering the flag at the end stops UpdateOfferTime.
        Globals.gCurrentOffer = OfferType.none;
        m_user.Save(false, false);
        Map?.HideOfferIcon();
        Globals.gNeedUpdateOfferTime = false;
    }
}
