/*
 * Throws the bomb and takes pairs off the board for it. StartBombEffect flies it along a curve,
 * and on landing MakeBombHintAction removes pairs one at a time, each chosen after the previous
 * removal. Playable pairs come first, then buried ones, and a forced pair as the last resort.
 */
namespace Tarnwick.Game;

// The bomb, whose choice of pairs the magnet shares.
public partial class GameBoard
{
    /// <summary>
    /// True only during the flight. It blocks a second paid bomb and holds back the no-moves test.
    /// </summary>
    public bool m_onBombHintAction;
    public float m_timeFromUseBombAction = 1000;

    public void StartBombEffect()
    {
        m_onBombHintAction = true;
        var start = m_buttonBombHint.Node.WorldPosition;
        var bomb = Spawn(BombEffect, m_hudLayerObj, start);
        var animator = bomb.Require<Animator>();
        animator.SetTrigger("fly");

        var target = new Vector2(Globals.gRand.Next(-150, 150), Globals.gRand.Next(-150, 150));
        bomb.MoveWorldAlong(CommonFunctions.CalcBezierPath(start, target, 100, -1), 2f / 3).Then(() =>
        {
            m_onBombHintAction = false;
            animator.SetTrigger("boom");
            MakeBombHintAction(Globals.gBombHintRemovePairsCount, null, 0);
            bomb.DestroyAfter(CommonFunctions.GetAnimLength(animator, BombExplosion) + 2);
        });
    }

    public override void MakeBombHintAction(int bombRemovePairsCount, Node? magnet, float delay)
    {
        SoundsManager.Play("bomba");
        m_timeToShowAvailableMove = IdleBlinkPause;
        ClearSelection();
        // Never plans more pairs than the tiles allow: 5 wanted with 7 tiles left gives 3. Only
        // the last planned pair asks for the win test.
        for (var left = Math.Min(bombRemovePairsCount, m_allChips.Count / 2); left > 0 && ChooseOrForcePair() is { } pair; left--)
            RemovePair(pair, needCheckWin: left == 1, left - 1, delay, magnet, fromBomb: true);
    }

    /// <summary>A playable pair, or else a buried one, sparing special tiles as long as there are others.</summary>
    public List<Chip>? GetPairForBomb() =>
        ShowAvailableMove()
        ?? PickLoosely(MatchingPairs(m_allChips).Where(pair => !CommonFunctions.IsSpecialName(pair[0].Name)))
        ?? PickLoosely(MatchingPairs(m_allChips));

    /// <summary>
    /// From the second pair on, each has a 29 in 100 chance of being taken at once; failing that,
    /// the last one is. Of three pairs the second comes up 29 times in 100 and the third 71. Null
    /// only when there are no pairs.
    /// </summary>
    private static List<Chip>? PickLoosely(IEnumerable<List<Chip>> pairs)
    {
        List<Chip>? candidate = null;
        foreach (var pair in pairs)
        {
            if (candidate != null && Globals.gRand.Next(0, 100) >= 71)
                return pair;
            candidate = pair;
        }

        return candidate;
    }

    private List<Chip>? ChooseOrForcePair()
    {
        if (m_allChips.Count < 2)
            return null;
        if (GetPairForBomb() is { } pair)
            return pair;

        CommonFunctions.Fail();
        var (first, second) = (m_allChips[0], m_allChips[1]);
        // The second tile takes the first one's face so that the two match; stars keep theirs.
        if (!first.IsStar && !second.IsStar)
            second.SetImageName(first.Name);
        return [first, second];
    }
}
