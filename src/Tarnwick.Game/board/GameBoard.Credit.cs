namespace Tarnwick.Game;

// What a win pays goes into the profile the moment the board is empty, and is written at once: a quit while the banner stands
// must not lose it. The win dialogs that follow only show it.
public partial class GameBoard
{
    /// <summary>The stars of this play that the profile holds already; -1 until the win is credited.</summary>
    public int m_starsCredited = -1;

    private int m_bestBeforeWin;
    private int m_starsCarriedOver;

    // What the win turned up for the three slots of its dialog, one of them the player's for each star.
    private List<CollectableItemsInfo> m_winFinds = [];

    /// <summary>
    /// Credits the stars that the profile does not hold yet. The first call credits the win; pairs still in the air may
    /// earn more stars, and each comes in the same way as it is won.
    /// </summary>
    public void CreditWin()
    {
        if (m_starsCollected <= m_starsCredited || m_sceneLoading)
            return;

        if (m_starsCredited < 0)
            BeginCredit();
        var gained = Math.Max(0, m_starsCollected - m_bestBeforeWin);
        var added = gained - Math.Max(0, m_starsCredited - m_bestBeforeWin);
        (Globals.gPlayedLvlNewStars, Globals.gCollectedStars) = (gained, gained + m_starsCarriedOver);
        if (!Globals.gLevelFromHolydayDialog && !(Globals.gAdventureLevel && Globals.IsTwilight))
            User.ChangeStarsCount(added);
        m_starNeedCoeffCollected |= m_starsCollected >= 1;
        m_starPairsRemovedCollected |= m_starsCollected >= 2;

        if (Globals.gAdventureLevel)
        {
            var played = Globals.gPlayedAdvLvlResult ??= new();
            (played.m_starCount, played.m_newStarsCount) = (m_starsCollected, m_starsCollected - m_bestBeforeWin);
        }
        else
        {
            if (added > 0 && !Globals.IsTwilight)
                Globals.gActiveTaskInfo?.CheckTaskProgress(TaskTypes.COLLECT_N_STARS, added);
            Globals.gPlayedLvlResult!.m_starCount = m_starsCollected;
        }

        Save();
        if (!Globals.gAdventureLevel)
            WinDialog.CreditFinds(m_winFinds, Math.Max(0, m_starsCredited), m_starsCollected);
        m_starsCredited = m_starsCollected;
        SaveCollectedBalloons();
        User.StoreClaim();
    }

    private void BeginCredit()
    {
        var (island, level) = (Globals.gCurrentIslandId, Globals.gClickedLevelId);
        m_bestBeforeWin = Globals.gAdventureLevel ? User.GetAdventureLevelResult(level)
            : Globals.gLevelFromHolydayDialog ? User.GetHolydayLevelResult(level)
            : User.GetLevelResult(island, level);

        // A replay adds its new stars to those of the first play that the map has still to fly in. An adventure's replay flies
        // the stars of the result before it.
        m_starsCarriedOver = !Globals.gWasReplayLvl ? 0 : Globals.gAdventureLevel ? m_bestBeforeWin : Globals.gCollectedStars;
        if (Globals.gAdventureLevel)
            return;

        // A replay keeps the record of the first play, which takes the stars of this one.
        if (!Globals.gWasReplayLvl || Globals.gPlayedLvlResult is null)
            Globals.gPlayedLvlResult = new PlayedLevelResult { m_islandId = island, m_levelId = level };
        m_winFinds = WinDialog.DrawFinds(m_starsCollected);
    }
}
