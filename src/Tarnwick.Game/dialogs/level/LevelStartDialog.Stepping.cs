namespace Tarnwick.Game;

// The arrows to the level before and the level after.
public sealed partial class LevelStartDialog
{
    public Button m_buttonNext = null!;
    public Button m_buttonPrev = null!;

    private bool HasPrevious => m_levelId > 1 || (!m_fromHolydayDialog && m_islandId > 1);

    private bool HasNext
    {
        get
        {
            if (m_fromHolydayDialog)
                return m_holydaysLevelIcon?.Exists(icon => icon.ID == m_levelId + 1 && icon.Available) == true;
            if (Step(next: true).Island > Globals.gMaxIslandId)
                return false;
            if (App.HasWon(m_islandId, m_levelId))
                return true;

            var lastOfIsland = m_levelId >= CommonFunctions.GetIslandMaxLevelId(m_islandId);
            return (m_islandId, m_levelId) != (1, 1)
                && (lastOfIsland ? App.HasWon(m_islandId + 1, 1) : App.HasWon(m_islandId, m_levelId + 1));
        }
    }

    /// <summary>Where an arrow leads. Levels that are not open yet are passed over.</summary>
    private (int Island, int Level) Step(bool next)
    {
        var level = m_levelId + (next ? 1 : -1);
        if (m_fromHolydayDialog)
            return (m_islandId, level);
        if (next && level > CommonFunctions.GetMaxAvailableLevelIdOnIsland(m_islandId))
            return (m_islandId + 1, 1);
        return level < 1 ? (m_islandId - 1, CommonFunctions.GetMaxAvailableLevelIdOnIsland(m_islandId - 1)) : (m_islandId, level);
    }

    private void SetLevel(bool next)
    {
        (next ? m_buttonNext : m_buttonPrev).Node.Require<Animator>().SetTrigger("Pressed");
        HideItemsName();

        var islandBefore = m_islandId;
        (m_islandId, m_levelId) = Step(next);
        if (m_islandId != islandBefore && App.Map is { } map)
        {
            (map.m_neededIslandId, map.m_needMoveIsland) = (m_islandId, true);
            map.UpdateNeedMoveIsland();
        }

        ShowLevel(firstTime: false);
        m_levelIconBack.Require<Animator>().SetTrigger(next ? "from_right" : "from_left");
    }

    private void SetButtonsVisible(bool needTween)
    {
        SetArrowVisible(m_buttonPrev.Node, HasPrevious, needTween);
        SetArrowVisible(m_buttonNext.Node, HasNext, needTween);
    }

    private static void SetArrowVisible(Node arrow, bool visible, bool needTween)
    {
        arrow.SetTakesInput(visible);
        if (needTween)
            arrow.FadeTo(visible ? 1 : 0, 0.3f);
        else
            arrow.Alpha = visible ? 1 : 0;
    }
}
