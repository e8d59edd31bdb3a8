namespace Tarnwick.Game;

// A pair leaves the lists at once and scores when it lands, so a quick player never picks a tile in flight.
public partial class GameBoard
{
    private const string ChipNotFound = "Chip not found!";

    public int m_collectedPairsCount;

    private readonly List<List<Chip>> m_flyingPairs = [];

    public bool IsAllChipsRemoved() => m_allChips.TrueForAll(static chip => chip.OnFly);

    public void RemovePair(
        List<Chip> pairChips, bool needCheckWin, int pairsLeft = 0, float delay = 0, Node? magnet = null, bool fromBomb = false)
    {
        var (first, second) = (pairChips[0], pairChips[1]);
        first.m_removePairStarted = second.m_removePairStarted = true;
        foreach (var caster in pairChips.SelectMany(chip => chip.m_chipListForUpdateShadowVisible))
            caster.UpdateShadowVisible();
        ReportPair();

        m_needBlockClickOnChips |= first.IsStar && second.IsStar;
        if (IsHaveJockerInPair(first, second))
            MakeActionOnCollectJockerPairAction(pairChips);
        else if (IsBalloonPair(first, second))
            m_newBalloonsCollected++;

        RemoveChipFromContainers(pairChips, needRecalcFlags: true, fakeRemoved: false, needRemoveFromLayer: true);
        PrepareEndAheadIfNear();
        CalcChipsFreeMarker(true);
        SaveLastRemovedChipForUndoHint(pairChips);
        CalcBoardScaleAndShiftAfterCollect();
        CommonFunctions.SetDefaultCursor();
        pairChips.ForEach(LiftOff);
        var sparks = fromBomb || m_scoresCollectMult < 2 ? 0 : 20 + 6 * m_scoresCollectMult;
        pairChips.ForEach(chip => chip.Node.After(delay, () => chip.ShowTaken(sparks)));
        CountHintedPair(pairChips);

        m_flyingPairs.Add(pairChips);
        FlyAway(first.Node, second.Node, delay, magnet, fromBomb).Then(() => RemoveChipsFromBoard(pairChips, needCheckWin));
    }

    public void RemoveChipFromContainers(List<Chip> chips, bool needRecalcFlags, bool fakeRemoved, bool needRemoveFromLayer)
    {
        foreach (var chip in chips)
        {
            var found = fakeRemoved ? m_allChips.Contains(chip) : m_allChips.Remove(chip);
            CommonFunctions.myassert(found, ChipNotFound);
            if (found && needRecalcFlags)
                MarkNearChipsAsNeedRecalcFreeFlag(chip);
            if (needRemoveFromLayer)
                CommonFunctions.myassert(GetAllChipsByLayer(chip.Layer)?.Remove(chip) == true, ChipNotFound);
            if (chip == m_selectedChip)
            {
                m_selectedChip = null;
                CommonFunctions.Fail();
            }

            if (needRecalcFlags)
                MarkNearChipsNeedClearShadow(chip);
        }
    }

    /// <summary>The landing of a pair: its effect, its points, and the tests for a win and for a stuck board.</summary>
    public void RemoveChipsFromBoard(List<Chip> chips, bool needCheckWinOrMoves)
    {
        ScorePair(chips, withSound: true);
        CheckWinState(needCheckWinOrMoves);
        CheckStarChipsCollected(chips);
        CheckAvailableMoves(needCheckWinOrMoves);
    }

    private static void FadeAway(Chip chip)
    {
        chip.ShowBurst();
        chip.Node.FadeTo(0, 0.3f).Then(chip.Node.Destroy);
    }

    private static Vector2 Direction(Vector2 vector) => vector == Vector2.Zero ? vector : Vector2.Normalize(vector);

    private static Tween BlowAway(Node tile, float delay)
    {
        var start = tile.WorldPosition;

        // A tile in the very middle has no way out of its own, so it goes up.
        var away = start == Vector2.Zero ? Vector2.UnitY : Direction(start);
        tile.RotateTo(180, 0.4f).Delay(delay).Eased(Ease.InCubic).Then(() => tile.RotateTo(180, 0.4f).Eased(Ease.InCubic));
        var path = CommonFunctions.CalcBezierPath(start, start + away * Globals.gGameHeight, 200, -1);
        return tile.MoveWorldAlong(path, 0.8f).Delay(delay).Eased(Ease.InCubic);
    }

    private void ScorePair(List<Chip> chips, bool withSound)
    {
        m_flyingPairs.Remove(chips);
        ApplySpecialEffect(chips);
        m_needPlayPairCollectedSound = withSound;
        FadeAway(chips[0]);
        FadeAway(chips[1]);
        SpawnCollectParticle(chips[1].Node.WorldPosition);
        CalcMultProgress();
        CheckStarCollected();

        // A pair that lands after the board is empty may still win a star, which is the player's at once, like the rest.
        if (m_state == GameBoardState.LEVEL_COMPLETE)
            CreditWin();
        FollowResultOnceFinal();
    }

    private void ReportPair()
    {
        App.GetDialog<TutorialDialog>()?.PairCollected();
        Globals.gActiveTaskInfo?.CheckTaskProgress(TaskTypes.COLLECT_N_PAIRS_CHIPS, 1);
        m_timeFromLastCollectedPair = 0;
        m_collectedPairsCount++;
        ForgetAvailableMoves();
        m_timeToShowAvailableMove = IdleBlinkPause;
    }

    private void LiftOff(Chip chip)
    {
        // A bomb or a magnet can catch a tile that is still flying in.
        if (chip.OnFly)
            chip.Node.CancelTweens();
        chip.HideShadow(needDel: true, delay: 0, needDelShadow: true);
        chip.OnFly = true;
        chip.Node.SetParent(m_chipsLayer, keepWorld: true);
    }

    /// <summary>Starts both flights and returns the second tile's.</summary>
    private Tween FlyAway(Node first, Node second, float delay, Node? magnet, bool fromBomb)
    {
        var meeting = (first.WorldPosition + second.WorldPosition) / 2;
        if (magnet != null && meeting - magnet.WorldPosition is var pull && pull != Vector2.Zero)
            magnet.Rotation = float.RadiansToDegrees(MathF.Atan2(-pull.X, pull.Y));

        Tween Fly(Node tile) => fromBomb ? BlowAway(tile, delay) : FlyTogether(tile, meeting, magnet != null).Delay(delay);
        Fly(first);
        return Fly(second);
    }

    // The higher the multiplier, the wider the two tiles swirl around each other.
    private Tween FlyTogether(Node tile, Vector2 meeting, bool pulledByMagnet)
    {
        const float leastSwing = 140;
        var extraTime = pulledByMagnet ? 0.4f : 0;
        if (m_scoresCollectMult < 2)
            return tile.MoveWorldTo(meeting, 0.6f + extraTime).Eased(Ease.InBack);

        var start = tile.WorldPosition;
        var half = (meeting - start) / 2;
        var swing = Direction(half) * Math.Max(half.Length(), leastSwing) * ((int)m_scoresCollectMult / 3f);
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(half.Length() < leastSwing ? 115 : 90));
        var control = start + half + Vector2.Transform(swing, turn);
        return tile.MoveWorldAlong([start, control, control, meeting], 0.5f + extraTime).Eased(Ease.OutSine);
    }

    /// <summary>Lands every pair that is still in the air, so that the stars are final. One chime serves them all.</summary>
    private void LandFlyingPairs()
    {
        while (m_flyingPairs is [var pair, ..])
        {
            pair.ForEach(chip => chip.Node.CancelTweens());
            ScorePair(pair, withSound: m_flyingPairs.Count == 1);
        }
    }
}
