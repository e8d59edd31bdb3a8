namespace Tarnwick.Game;

// From the empty board to the saved result.
public partial class GameBoard
{
    private const int MaxHardPairs = 4;

    // Two pairs before the end there is time enough to make the banner's pictures and to compile the code of the end.
    private const int TilesLeftWhenEndIsNear = 4;

    private bool m_needStartWinDialog;

    private bool m_needStartLvlCompleteDlg = true;
    private bool m_endPreparedAhead;
    private bool m_winCheckDue;
    private float m_timeToCloseWinDialog = 2.1f;
    private float m_levelCompleteDelay;

    // The two achievements.
    private bool m_starNeedCoeffCollected;
    private bool m_starPairsRemovedCollected;

    public void InitPlayedLvlResults()
    {
        var (island, level) = (Globals.gCurrentIslandId, Globals.gClickedLevelId);
        var firstPlay = !Globals.gWasReplayLvl;
        if (Globals.gAdventureLevel)
        {
            CommonFunctions.gLastPlayedAdvLvlPrevResult = new() { m_lvlId = level, m_stars = User.GetAdventureLevelResult(level) };
            if (firstPlay)
                Globals.gPlayedAdvLvlResult = new PlayedHolydayLevelResult();
            Globals.gNeedOpenAdventureDialog = true;
        }
        else if (Globals.gLevelFromHolydayDialog)
        {
            CommonFunctions.gLastPlayedHolydayLvlPrevResult = new() { m_lvlId = level, m_stars = User.GetHolydayLevelResult(level) };
            if (firstPlay)
                Globals.gPlayedHolydayLvlResult = new PlayedHolydayLevelResult();
            Globals.gNeedOpenHolydayDialog = true;
        }
        else
        {
            CommonFunctions.gLastPlayedLvlPrevResult =
                new() { m_islandId = island, m_lvlId = level, m_stars = User.GetLevelResult(island, level) };
            if (firstPlay)
                Globals.gPlayedLvlResult = new PlayedLevelResult { m_islandId = island, m_levelId = level };
        }
    }

    public void CheckWinState(bool needCheckWin)
    {
        if (!needCheckWin || App.GetDialog<TutorialDialog>() is { m_onClose: false } || m_allChips.Count > 0 || !m_needStartLvlCompleteDlg)
            return;

        // The last pairs can land under the options, a shop or a notice. The banner waits, or it would lock that dialog beneath itself.
        m_winCheckDue = App.m_dialogs.Exists(static entry => entry.Get<Dialog>() is { IsModal: true } and not TutorialDialog);
        if (m_winCheckDue)
            return;
        m_needStartLvlCompleteDlg = false;
        StartLevelEnd();
        FollowResultOnceFinal();
    }

    /// <summary>
    /// As the board comes near its end, has what the end shows made aside: the banner's pictures, and the code of the banner
    /// and of the dialogs after it, which their first frames would otherwise wait for.
    /// </summary>
    private void PrepareEndAheadIfNear()
    {
        if (m_endPreparedAhead || m_allChips.Count > TilesLeftWhenEndIsNear)
            return;
        m_endPreparedAhead = true;
        Stage.CompileAhead(typeof(LevelCompleteDialog), typeof(WinDialog), typeof(VictoryDialog));
        LevelCompleteDialog.DecodePicturesAhead();
    }

    public void StartLevelEnd()
    {
        MusicManager.Instance?.FadeDownMusicVolume(null, 0.5f);
        CommonFunctions.SetDefaultCursor();
        m_starPairsRemovedCollected = true;
        if (StartDialog<LevelCompleteDialog>(DialogNames.LevelComplete, false, m_levelCompleteDelay) is { } banner)
        {
            banner.Init();
            banner.AlphaAndScaleShow = false;
        }

        // The banner stands for two seconds before the win dialog takes its place.
        if (!Globals.gAdventureLevel)
            WinDialog.DecodePicturesAhead();

        HideHud(m_levelCompleteDelay + 0.5f);
        m_state = GameBoardState.LEVEL_COMPLETE;
        m_needStartWinDialog = true;
        m_timeToCloseWinDialog += m_levelCompleteDelay;

        if (Globals.gUnlimitedHeartsTime <= 0)
            User.IncHeartsCount();
        if (!m_wasNoMovesSituation)
            User.SetIntFlag(ProfileKeys.HardChipsCount, Math.Min(User.GetIntFlagByName(ProfileKeys.HardChipsCount) + 1, MaxHardPairs));
        if (!Globals.gNeedUpdateHeartsTimer)
            (Globals.gNeedUpdateHeartsTimer, Globals.gHeartsRegenerateTime) = (true, Globals.gHeartSpawnTime);
        CreditWin();
    }

    public void StartWinDialog(bool needShowAfterOther)
    {
        var dialog = OpenWinDialog<WinDialog>(DialogNames.Win, needShowAfterOther);
        dialog?.StarsCollected = m_starsCollected;
        if (Globals.IsTwilight)
            User.ChangeTwilightStarCoeff(m_starsCollected == 3 ? 0.1f : -0.05f);
        dialog?.InitDialog(m_starNeedCoeffCollected, m_starPairsRemovedCollected, m_winFinds);
    }

    public void StartAdventureWinDialog(bool needShowAfterOther)
    {
        var dialog = OpenWinDialog<WinAdventureDialog>(DialogNames.WinAdventure, needShowAfterOther);
        dialog?.StarsCollected = m_starsCollected;
        dialog?.InitDialog(m_starNeedCoeffCollected, m_starPairsRemovedCollected);
    }

    /// <summary>Stores the result and its achievements.</summary>
    public void Save()
    {
        var levelName = SaveStars(Globals.gCurrentIslandId, Globals.gClickedLevelId);
        if (m_starsCollected >= 1)
            User.SaveLevelAchivement(levelName, ProfileKeys.NeedCoeff, m_starNeedCoeffCollected);
        if (m_starsCollected >= 2)
            User.SaveLevelAchivement(levelName, ProfileKeys.NeedPairs, m_starPairsRemovedCollected);
    }

    // The level ends when the first of its last pairs lands, and those still in the air may yet earn the third star.
    private void FollowResultOnceFinal()
    {
        if (m_state == GameBoardState.LEVEL_COMPLETE && m_flyingPairs.Count == 0)
            ChangeDynamicCoeff(true);
    }

    private string SaveStars(int island, int level)
    {
        if (Globals.gAdventureLevel)
        {
            User.SaveAdventureLevelResult(level, m_starsCollected);
            return LevelNames.Adventure(level);
        }

        if (Globals.gLevelFromHolydayDialog)
        {
            User.SaveHolydayLevelResult(level, m_starsCollected);
            return LevelNames.Holyday(level);
        }

        User.SaveLevelResult(island, level, m_starsCollected);
        return LevelNames.Island(island, level);
    }

    private T? OpenWinDialog<T>(string name, bool needShowAfterOther) where T : Dialog
    {
        // The star sweep can outlast the banner.
        LandFlyingPairs();
        CreditWin();
        m_needStartWinDialog = false;
        return CommonFunctions.Expected(StartDialog<T>(name, needShowAfterOther, needTween: false));
    }

    private void UpdateLevelCompleteState()
    {
        if (m_timeToCloseWinDialog <= 0 || (m_timeToCloseWinDialog = Math.Max(0, m_timeToCloseWinDialog - Time.Delta)) > 0)
            return;

        // The win dialog waits for the banner to leave, unless a notice has sent that away already.
        var banner = App.GetDialog<LevelCompleteDialog>();
        banner?.Close();
        if (!m_needStartWinDialog)
            return;
        if (Globals.gAdventureLevel)
            StartAdventureWinDialog(banner != null);
        else
            StartWinDialog(banner != null);
    }
}
