/*
 * Moves the card to a neighbouring level and keeps the arrows in line with where they can lead. A
 * press goes through PressArrow to SetLevel, which walks the islands by Step or, for a card opened
 * from a list, only changes m_levelId. Either way ShowLevel redraws the card and the arrows are
 * worked out anew. Step and SetHolydayLevel do not check the outer bounds themselves: they rely on
 * an arrow that leads nowhere taking no input.
 */
namespace Tarnwick.Game;

// The arrows to the level before and the level after.
public sealed partial class LevelStartDialog
{
    public Button m_buttonNext = null!;
    public Button m_buttonPrev = null!;

    private bool HasNext
    {
        get
        {
            // A twilight island that is still locked is entered through its lock, never from a card.
            var island = Step(next: true).Island;
            if (island > Globals.gMaxIslandId || (Globals.IsTwilight && !Globals.User.IsTwilightIslandUnlocked(island)))
                return false;
            if (App.HasWon(m_islandId, m_levelId))
                return true;

            // A level that is not won still gets the arrow when the one after it has been won,
            // except on 1-1. After an island's last level, that is level 1 of the next island.
            var lastOfIsland = m_levelId >= CommonFunctions.GetIslandMaxLevelId(m_islandId);
            return (m_islandId, m_levelId) != (1, 1)
                && (lastOfIsland ? App.HasWon(m_islandId + 1, 1) : App.HasWon(m_islandId, m_levelId + 1));
        }
    }

    /// <summary>Where an arrow leads on the islands. Levels that are not open yet are passed over.</summary>
    private (int Island, int Level) Step(bool next)
    {
        // If 12 is the last available level of island 3, next from 3-12 gives 4-1, and previous
        // from 4-1 gives level 0, hence 3-12.
        var level = m_levelId + (next ? 1 : -1);
        if (next && level > CommonFunctions.GetMaxAvailableLevelIdOnIsland(m_islandId))
            return (m_islandId + 1, 1);
        return level < 1 ? (m_islandId - 1, CommonFunctions.GetMaxAvailableLevelIdOnIsland(m_islandId - 1)) : (m_islandId, level);
    }

    private void PressArrow(bool next)
    {
        (next ? m_buttonNext : m_buttonPrev).Node.Require<Animator>().SetTrigger("Pressed");
        m_levelIconBack.Require<Animator>().SetTrigger(next ? "from_right" : "from_left");
        HideItemsName();
        SetLevel(next);
    }

    private void SetLevel(bool next)
    {
        if (m_fromHolydayDialog)
        {
            SetHolydayLevel(next);
            return;
        }

        // Kept before Step overwrites it, as the map moves only when the island changes.
        var islandBefore = m_islandId;
        (m_islandId, m_levelId) = Step(next);
        if (m_islandId != islandBefore)
            App.Map?.StartMoveToIsland(m_islandId);

        ShowLevel();
        SetButtonsVisible(needTween: true);
        ReinitItemsIcons();
    }

    private void SetHolydayLevel(bool next)
    {
        m_levelId += next ? 1 : -1;
        ShowLevel();
        SetButtonsVisibleFromHolydaysDialog(needTween: true);
    }

    private void SetButtonsVisible(bool needTween)
    {
        SetArrowVisible(m_buttonPrev.Node, (m_islandId, m_levelId) != (1, 1), needTween);
        SetArrowVisible(m_buttonNext.Node, HasNext, needTween);
    }

    private void SetButtonsVisibleFromHolydaysDialog(bool needTween)
    {
        // Without a list the comparison is null == true, which is false, so the arrow stays
        // hidden.
        var nextIsOpen = m_holydaysLevelIcon?.Exists(icon => icon.m_idx == m_levelId + 1 && icon.m_available) == true;
        SetArrowVisible(m_buttonPrev.Node, m_levelId != 1, needTween);
        SetArrowVisible(m_buttonNext.Node, nextIsOpen, needTween);
    }

    private static void SetArrowVisible(Node arrow, bool visible, bool needTween)
    {
        // Input changes at once while the fade takes 0.3 s, so an arrow on its way out can no
        // longer be pressed.
        arrow.SetTakesInput(visible);
        if (needTween)
            arrow.FadeTo(visible ? 1 : 0, 0.3f);
        else
            arrow.Alpha = visible ? 1 : 0;
    }
}
