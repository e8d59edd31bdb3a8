namespace Tarnwick.Game;

// Leaving and coming back: the immediate save, and the absence taken off the clocks.
public partial class GameApp
{
    private const float AbsenceWorthAGreeting = 360;

    public bool m_focus = true;
    public int m_updatesToHandleGetFocus = -1;

    private int m_coinsInFlight;

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus == m_focus)
            return;

        if (hasFocus)
        {
            m_updatesToHandleGetFocus = 2;
            CommonFunctions.ClearLocalNotifications();
        }
        else
        {
            // Switching between windows can pass through this one faster than the two frames that the catch-up waits.
            if (m_updatesToHandleGetFocus > 0)
                CatchUpAbsence();
            Globals.gLostFocusTime = Time.SteadyMilliseconds;
            m_updatesToHandleGetFocus = -1;
            OnDestroySave();
            CommonFunctions.FireLocalNotifications();
        }

        m_focus = hasFocus;
    }

    /// <summary>Writes everything at once; there may be no next frame.</summary>
    public void OnDestroySave()
    {
        if (Globals.gActiveTaskInfo is { } task)
            m_user.SaveActiveTask(task);
        if (Globals.gTreasureEventTime > 0)
            m_treasurePrizeGenerator.SaveTreasuresInfo();
        m_user.Save(false, true);
    }

    /// <summary>The coins that the profile holds already but the counter shows only once their picture has landed.</summary>
    public int CoinsInFlight => m_coinsInFlight;

    /// <summary>Credits coins now; the counter counts them in, and they ring, when their picture lands after the given time.</summary>
    public void CreditCoinsAfter(float seconds, int coins, string reason)
    {
        m_coinsInFlight += coins;
        m_user.ChangeCoinsCount(coins, reason);
        m_user.NeedPlayCoinsSound = false;
        Node.After(seconds, () =>
        {
            m_coinsInFlight -= coins;
            m_user.NeedPlayCoinsSound = true;

            // The counter's count ends the sound; a level has no counter, so there it lasts a second.
            if (Map is { } map)
                map.UpdateText();
            else
                m_board?.Node.After(1, () => m_user.NeedPlayCoinsSound = false);
        });
    }

    // The scene goes first at shut-down, so the level board has credited its balloons by now.
    protected override void OnDestroy()
    {
        if (!m_inited)
            return;

        // The last write is stamped with the present, so the next start would never learn of an absence that is still running.
        if (!m_focus || m_updatesToHandleGetFocus > 0)
            CatchUpAbsence();
        OnDestroySave();
    }

    private void UpdateFocusCatchUp()
    {
        if (m_focus && m_updatesToHandleGetFocus > 0 && --m_updatesToHandleGetFocus == 0)
            CatchUpAbsence();
    }

    private void CatchUpAbsence()
    {
        var absence = (Time.SteadyMilliseconds - Globals.gLostFocusTime) / 1000f;
        if (absence < 0)
            absence = 1;
        Globals.gDeltaTimeFromLostFocus = absence;

        UpdateChestTimer(absence);
        UpdateTaskTimer(absence);
        UpdateHolydayEventTime(absence);

        // In this order, so that an adventure whose pause ended during the absence starts with its full time.
        UpdateAdventureTime(absence);
        UpdateAdvTimeOut(absence);
        UpdateHeartsTimer(absence);
        UpdateUnlimitedHeartsTime(absence);
        UpdateTreasureEventTime(absence);
        UpdateTimeToNewTreasure(absence);

        if (Map is not { } map)
            return;
        map.m_needCheckDailyGiftDlg = true;
        if (absence > AbsenceWorthAGreeting)
        {
            CommonFunctions.AddKeeperEvent(KeeperEventType.MAP_STARTED, "", false);
            map.UpdateShowAdButtonVisible();
        }
    }
}
