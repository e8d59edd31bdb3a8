/*
 * Searches for playable pairs and points the player at them. The pairs found stay in
 * m_availableMoves until ForgetAvailableMoves empties it, so a change to which tiles are free must
 * be followed by that call. For the booster, UpdateShowMoveHint chooses a pair and blinks it at
 * intervals, CountHintedPair ticks it off once it is removed, and the use ends when no pair is
 * owed.
 */
namespace Tarnwick.Game;

// The search for playable pairs, and the booster that points at them.
public partial class GameBoard
{
    private const float IdleBlinkPause = 40;

    private bool m_needShowAvailableMove = true;
    public bool m_needShowMoves;
    public bool m_useShowMoveHintAction;

    /// <summary>How many hinted pairs this use still owes.</summary>
    public int m_showMovesHintCount;

    public List<Chip>? m_availableMoveInHint;

    private readonly List<List<Chip>> m_availableMoves = [];
    private int m_availableMoveIdx;
    private float m_timeToCheckMovesInHint = 5;
    private float m_timeToShowAvailableMove = IdleBlinkPause;

    /// <summary>The first playable pair, or null. The flags make no difference.</summary>
    public List<Chip>? ShowAvailableMove(bool onlyCheck = true, bool ignoreSpecialChips = false, bool useHint = false)
    {
        // Tiles in flight are left out. An empty result is not remembered, so a stuck board is
        // searched again at each call.
        if (m_availableMoves.Count == 0)
            m_availableMoves.AddRange(MatchingPairs(m_allChips.FindAll(chip => chip.Available && !chip.OnFly)));
        return m_availableMoves.ElementAtOrDefault(m_availableMoveIdx);
    }

    public void UpdateShowMoveHint()
    {
        if (!m_needShowMoves)
            return;

        // Held at 0, which makes the exact comparison below reliable.
        m_timeToCheckMovesInHint = Math.Max(0, m_timeToCheckMovesInHint - Time.Delta);
        if (m_timeToCheckMovesInHint == 0)
        {
            // A shuffle or a joker's hand-over may have spoilt the pair since it was chosen.
            if (m_availableMoveInHint is [var first, var second] && IsChipsHaveEqualsIdForCompare(first, second))
            {
                SoundsManager.Play("hint");
                first.BlinkHint();
                second.BlinkHint();
                m_timeToCheckMovesInHint = 5.5f;
            }
            else
            {
                // The timer stays at 0, so the new pair is checked and blinks in the next frame.
                m_availableMoveInHint = ShowAvailableMove();
            }
        }

        if (m_showMovesHintCount == 0)
            m_needShowMoves = m_useShowMoveHintAction = false;
    }

    /// <summary>Reminds a player who has been idle of the show-moves button.</summary>
    public void UpdateShowAvailableMove()
    {
        // The timer is reduced in the last operand, so an open dialog or an empty board stops the
        // countdown without resetting it.
        if (!m_needShowAvailableMove || m_allChips.Count == 0 || IsAnyDialogOpen || (m_timeToShowAvailableMove -= Time.Delta) > 0)
            return;
        m_timeToShowAvailableMove = IdleBlinkPause;
        BlinkMovesButton();
        Node.After(0.6f, BlinkMovesButton);
    }

    public void AddMoveHingEffect()
    {
        var effect = Spawn(ShowMovesEffect, m_dialogLayer, m_buttonMovesHint.Node.WorldPosition);
        effect.MoveWorldTo(Vector2.Zero, 1);
        effect.DestroyAfter(5);
    }

    private void BlinkMovesButton() =>
        CommonFunctions.BlinkGameObject(m_buttonMovesHint.Node, Vector2.One, new Vector2(0.1f), 0.3f, 0, true);

    private void StartShowMoves()
    {
        AddMoveHingEffect();
        m_needShowMoves = m_useShowMoveHintAction = true;
        m_timeToCheckMovesInHint = 0.2f;
        // Replaces what an earlier use still owed and does not add to it.
        m_showMovesHintCount = Globals.gHintMovesCount;
    }

    private void ForgetAvailableMoves()
    {
        m_availableMoves.Clear();
        m_availableMoveIdx = 0;
    }

    /// <summary>
    /// One hinted tile is enough: with A and B hinted, removing A with C also counts, since the
    /// hint can no longer be followed. Without a current hint nothing is counted.
    /// </summary>
    private void CountHintedPair(List<Chip> removed)
    {
        if (!m_needShowMoves || m_availableMoveInHint?.Exists(removed.Contains) != true)
            return;
        m_availableMoveInHint = null;
        m_showMovesHintCount--;
        m_timeToCheckMovesInHint = 0.1f;
    }
}
