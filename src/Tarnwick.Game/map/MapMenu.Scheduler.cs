/*
 * Collects requests for dialogs as flags and serves them when the screen allows it. The CheckNeed
 * methods raise requests from the player's progress, other code raises them through Globals, and
 * UpdateNeedDialogsOnStartMap goes through them from events to progress to prompts. A request that
 * cannot be served stays set and is tried again on the next call, so guards must be tested before
 * Take, which clears what it reads. The cat shares the screen: some steps wait for its phrases,
 * and some hold its events back.
 */
namespace Tarnwick.Game;

// Many dialogs may want the screen after a return to the map. They are opened one at a time, most urgent first.
public partial class MapMenu
{
    public bool m_needCheckDailyGiftDlg = true;
    public bool m_needOpenLockerDialog;
    public bool m_canShowIslandCompleteDlg;

    private bool m_needTreasureTutorial;
    private bool m_needShowAdventureDialog;

    /// <summary>The scheduler has opened the island's reward card during this visit.</summary>
    public bool IslandCompleteWasShown { get; set; }

    public bool NeedStartIslandCompleteDialog { get; set; }

    public bool NeedStartLevelUpDialog { get; set; }

    /// <summary>Something else is due first, so levels and lockers take no tap.</summary>
    public bool IsBusy => NeedStartIslandCompleteDialog || NeedStartLevelUpDialog || OnShowPhrase() || !HudWasShown;

    /// <summary>
    /// Differs from IsCanShowDialog in both directions: this one minds forced ads but not the cat,
    /// the other minds the cat but not forced ads.
    /// </summary>
    private static bool IsScreenFree => !IsAnyDialogOpen && !Globals.gOnCraftItem && !Globals.gForceAds;

    public bool IsCanShowDialog() => !Globals.gOnCraftItem && !IsAnyDialogOpen && Keeper.EventComplete && !OnShowPhrase();

    public bool IsOthersDialogsWillBeShow() =>
        NeedStartIslandCompleteDialog || NeedStartLevelUpDialog || Globals.gNeedInviteDialog || Globals.gNeedRateDialog
        || Globals.gNeedShowOfferDialog || m_needTaskBtnTutorial || m_needBookTutorial;

    /// <summary>Coming back from a holiday level opens the holiday's card again, unless the holiday has ended meanwhile.</summary>
    public void CheckNeedStartDialogs()
    {
        // Take comes first so that the request is dropped even when the holiday has ended;
        // otherwise it would open the card at some later holiday.
        if (Take(ref Globals.gNeedOpenHolydayDialog) && App.IsNeedHolyday())
            OpenHolidayDialog(needTween: false);
    }

    public void UpdateNeedDialogsOnStartMap()
    {
        // Requests simply wait here until the HUD has come in.
        if (!HudWasShown)
            return;

        if (!Globals.gForceAds && !IsAnyDialogOpen)
            OpenEventDialog();
        // The open dialog is tested again because the step above may just have opened one.
        if (!IsAnyDialogOpen && Take(ref Globals.gNeedStartLevelDialogFromTask) && Globals.gActiveTaskInfo is { } task)
            StartLevelDialogFromTask(task.m_type);
        CheckCompleteOrLoseTask();
        OpenProgressDialogs();
        if (!Globals.gUdpBuild)
            OpenPrompts();
    }

    /// <summary>
    /// Decides whether the rank card is due by comparing the present rank with the one last shown.
    /// A player who has never seen the card needs rank 2. Without a level just played, any rank
    /// above the shown one counts. After a level, the stars it brought are taken off again: with 52
    /// stars, 5 of them new, the card is due if 47 stars give a lower rank than the present one.
    /// The |= keeps an earlier request alive.
    /// </summary>
    public void CheckNeedLvlUpDialog()
    {
        int rank = Player.GetLevelUp();
        bool everShown = Player.GetFlagByName(ProfileKeys.WasLevelUpDialog) != "";
        int shown = Player.GetIntFlagByName(ProfileKeys.WasLevelUpDialog);
        int starsBeforeLevel = Player.GetStarsCount() - Math.Max(0, Globals.gCollectedStars);
        if (Take(ref Globals.gNeedCheatLvlUpDlg))
            NeedStartLevelUpDialog = true;
        else if (!everShown)
            NeedStartLevelUpDialog |= rank >= 2;
        else if (Globals.gPlayedLvlResult == null)
            NeedStartLevelUpDialog |= shown < rank;
        else if (rank == shown)
            NeedStartLevelUpDialog = false;
        else
            NeedStartLevelUpDialog |= CommonFunctions.GetLevelUpByStarsCount(starsBeforeLevel) < rank;
    }

    public void CheckNeedIslandComplete(IslandObject island)
    {
        if (Globals.IsTwilight)
        {
            CheckNeedTwilightIslandComplete();
            return;
        }
        // The recorded id is a high-water mark: a card shown for this island or a later one rules
        // this one out.
        if (!island.IsAllLevelsComplete() || Player.GetLastShowCompleteIslandDialogId() >= island.ID)
            return;

        RaiseKeeperEvent(KeeperEventType.LEVEL_AVAILABLE);
        // The event is queued but the cat is kept from acting on it. Setting the timer to zero
        // matters too, since UpdateTimeToStartUpdateKeeperEvents returns at zero and so cannot
        // switch the updates back on while the reward card is due.
        Keeper.m_needUpdateEvents = false;
        m_timeToStartUpdateKeeperEvents = 0;
        NeedStartIslandCompleteDialog = m_canShowIslandCompleteDlg = m_needMoveAvatarToNextIsland = m_needFlyDropItemAfterTime = true;
    }

    /// <summary>Reads a request and clears it.</summary>
    private static bool Take(ref bool request)
    {
        bool wasSet = request;
        request = false;
        return wasSet;
    }

    private void CheckNeedTwilightIslandComplete()
    {
        m_canShowIslandCompleteDlg = true;

        // The last key may have opened the reward card already, while the cat was still speaking.
        if (IslandCompleteWasShown || CurrentIsland is not { } island || !island.IsAllLevelsComplete()
            || Player.GetLastShowCompleteTwilightIslandDialogId() >= island.ID)
            return;

        m_needMoveAvatarToNextIsland = true;
        // While stars are still flying the card is not requested, so this check has to run again
        // after the last one has landed.
        if (StarsInFlight == 0)
            NeedStartIslandCompleteDialog = Globals.gNeedMoveToNextIsland = m_needCheckUnlockTwilightIsland = true;
    }

    /// <summary>
    /// One branch runs per call, and its place in the chain is its priority. In each condition Take
    /// stands last, so a request whose guard fails is not lost.
    /// </summary>
    private void OpenEventDialog()
    {
        bool catIsQuiet = IsCanShowDialog();
        if (Globals.gNeedOpenAdventureDialog || Globals.gNeedAdventureNotification)
            OpenRequestedAdventure();
        else if (catIsQuiet && Take(ref m_needTreasureTutorial))
            OpenTutorial(TutorialMarkers.TreasureButton);
        else if (catIsQuiet && Globals.gNeedOpenEndTreasureDialog)
        {
            App.OpenEndTreasureDialog();
            Globals.gNeedOpenEndTreasureDialog = false;
        }
        else if (catIsQuiet && Take(ref m_needShowAdventureDialog))
            OpenTutorial(TutorialMarkers.AdventureButton);
        else if (Globals.gCurrentOffer != OfferType.none && Take(ref Globals.gNeedShowOfferDialog))
            OpenCurrentOffer();
        else if (!Globals.gOnCraftItem && Take(ref Globals.gNeedMoreGamesDialog))
            StartDialog(DialogNames.MoreGames);
        else if (!Globals.gOnCraftItem && Take(ref m_needCheckDailyGiftDlg))
            App.CheckIfNeedStartDaylyGiftDialog();
    }

    private void OpenRequestedAdventure()
    {
        // A new rank goes first: the adventure's levels take no tap while its card is waiting.
        if (NeedStartLevelUpDialog)
            return;

        // The request is cleared once a dialog has really been created; after a null it is tried
        // again.
        if (StartDialog<AdventureDialog>(DialogNames.Adventure, needTween: false) is { } dialog)
        {
            dialog.Init();
            Globals.gNeedOpenAdventureDialog = false;
        }
        if (Globals.gNeedAdventureNotification)
        {
            OpenTutorial("adventure_notification");
            Globals.gNeedAdventureNotification = false;
            Player.Mark(ProfileKeys.WasAdventureNotice);
        }
    }

    private void OpenProgressDialogs()
    {
        // Each block here reads IsScreenFree afresh, so a card opened by one block holds back the
        // blocks below it until it is closed.
        if (NeedStartIslandCompleteDialog && IsScreenFree && m_canShowIslandCompleteDlg && !IslandCompleteWasShown)
        {
            IslandCompleteWasShown = true;
            App.CloseAllDialogs();
            OpenIslandCompleteDialog();
        }
        if (NeedStartLevelUpDialog && IsScreenFree)
        {
            StartDialog(DialogNames.LevelUp);
            NeedStartLevelUpDialog = false;
            OpenTutorial("new_chip_dialog");
        }
        // The locker request outlives calls made while the avatar is still on its way, because
        // Take is reached when it stands on the locker.
        if (m_avatarOnLocker && IsScreenFree && Take(ref m_needOpenLockerDialog))
        {
            CreateLockerDialog(false);
            Keeper.m_needUpdateEvents = true;
        }
    }

    private void OpenPrompts()
    {
        if (!Globals.gOnCraftItem && !Globals.gForceAds && Take(ref Globals.gNeedInviteDialog))
            StartDialog(DialogNames.Invite);
        if (IsScreenFree && Take(ref Globals.gNeedRateDialog))
            StartDialog(DialogNames.Rate);
    }

    /// <summary>
    /// WaitForCat and CheatWinIsland call this directly, past the scheduler's conditions, and then
    /// IslandCompleteWasShown is not set.
    /// </summary>
    private void OpenIslandCompleteDialog()
    {
        StartDialog<IslandCompleteDialog>(DialogNames.IslandComplete)?.Init(false);
        NeedStartIslandCompleteDialog = false;
    }
}
