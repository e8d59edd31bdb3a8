namespace Tarnwick.Game;

// Fits the tiles between the two HUD bars, and lets a shrinking layout grow into the room that it leaves.
public partial class GameBoard
{
    private const float RefitTime = 1.5f;

    public float m_boardScale = Globals.gChipsLayerScale;
    private Vector2 m_boardCenterPos;
    private Vector2 m_boardSize;

    private Vector2 m_boardShouldBePos;
    private Vector2 m_chipsLayerShift;
    private bool m_needApplayScale;
    private bool m_needMoveBoard;
    private float m_timeToUpdateBoardScaleAndShift;

    // How the tile layer stands, or will stand when its glide is over.
    private float m_applayedBoardScale = Globals.gChipsLayerScale;
    private Vector2 m_appliedBoardPos;

    // In world units: the outermost tile centres, and the outline with the edges of the pictures, now and after the last fit.
    private float m_chipMinPosX, m_chipMaxPosX, m_chipMinPosY, m_chipMaxPosY;
    private float m_chipBoundsWidth, m_chipBoundsHeight;
    private float m_prevBoardBoundsWidth, m_prevBoardBoundsHeight;

    private static float LayoutScale => App.m_gameSettings.IsMacBuild ? (float)Globals.gGameHeight / Globals.gDefaultGameHeight : 1;

    private Vector2 ChipWorldScale => Globals.gChipScale * m_chipsLayer.WorldScale;

    public override void ApplaySafeAreaHudShift()
    {
        m_hudTop.Y -= Globals.gSafeAreaHudShift;
        _editorBtnsContainer.Y -= Globals.gSafeAreaHudShift;
    }

    public void RecalcChipsPos()
    {
        // A tile that is away from home must not forget the way back.
        foreach (var chip in m_allChips)
        {
            if (!chip.OnFly && m_state != GameBoardState.FLY_TO_SHUFFLE)
                chip.CenterPos = chip.Node.Position;
        }
    }

    /// <summary>A tile that is flying in counts where it will land, so that no fit leaves it outside the screen.</summary>
    public void CalcCurrentBounds()
    {
        if (m_allChips.Count == 0)
            return;
        var (min, max) = (m_allChips[0].CenterPos, m_allChips[0].CenterPos);
        foreach (var chip in m_allChips)
            (min, max) = (Vector2.Min(min, chip.CenterPos), Vector2.Max(max, chip.CenterPos));
        (min, max) = (m_chipsLayer.ToWorld(min), m_chipsLayer.ToWorld(max));
        (m_chipMinPosX, m_chipMaxPosX, m_chipMinPosY, m_chipMaxPosY) = (min.X, max.X, min.Y, max.Y);

        var edges = ChipWorldScale * new Vector2(
            Globals.gChipBounceShiftXLeft + Globals.gChipBounceShiftXRight, Globals.gChipBounceShiftYDown + Globals.gChipBounceShiftYUp);
        m_chipBoundsWidth = m_chipMaxPosX - m_chipMinPosX + edges.X;
        m_chipBoundsHeight = m_chipMaxPosY - m_chipMinPosY + edges.Y;
    }

    /// <summary>Decides a new scale; the tile layer must stand at scale 1 for it.</summary>
    public void CalcChipsBounds(bool canScaleToLowerSize, bool firstCalc)
    {
        CalcCurrentBounds();
        if (m_boardScale >= Globals.gChipsLayerMaxScale)
            return;
        var fit = Math.Min(m_boardSize.X / m_chipBoundsWidth, m_boardSize.Y / m_chipBoundsHeight);
        if (!firstCalc && !m_needApplayScale && Math.Abs(fit - m_boardScale) / m_boardScale <= 0.03f)
            return;
        m_boardScale = Math.Min(canScaleToLowerSize ? fit : Math.Max(fit, m_boardScale), Globals.gChipsLayerMaxScale);
        m_needApplayScale = true;
    }

    public void ApplayBoardScale(bool needTween, float delay = 0, bool needForceSetPos = false, bool canScaleToLowerSize = false)
    {
        if (m_needApplayScale)
        {
            Globals.gChipsLayerScale = m_applayedBoardScale = m_boardScale;
            if (needTween)
                Glide(m_chipsLayer.ScaleTo(m_boardScale, RefitTime), delay);
            else
                m_chipsLayer.Scale = new Vector2(m_boardScale);
        }

        if (m_needMoveBoard)
        {
            m_appliedBoardPos = m_boardShouldBePos;
            if (needTween)
                Glide(m_chipsLayer.MoveTo(m_boardShouldBePos, RefitTime), delay);
            else
                m_chipsLayer.Position = m_boardShouldBePos;
        }

        m_needApplayScale = m_needMoveBoard = false;
        if (!needTween)
            FinishFit();
    }

    /// <summary>Centres the tiles on the board's area; the tile layer must stand at the origin for it.</summary>
    public void ApplayChipLayerShift(bool needSmooth)
    {
        var edge = ChipWorldScale * new Vector2(Globals.gChipBounceShiftXLeft, Globals.gChipBounceShiftYDown);
        m_chipsLayerShift = new Vector2(m_chipMinPosX + m_chipBoundsWidth / 2, m_chipMinPosY + m_chipBoundsHeight / 2) - edge;
        var target = m_boardCenterPos - m_chipsLayerShift / LayoutScale;
        if (needSmooth)
            (m_boardShouldBePos, m_needMoveBoard) = (target, true);
        else
            m_chipsLayer.Position = m_appliedBoardPos = target;
    }

    public Vector2 GetCurrentChipSize() => m_allChips[0].ColliderSize * Globals.gChipScale * m_chipsLayer.Scale;

    /// <summary>Plans the next fit, which waits until the player pauses.</summary>
    public void CalcBoardScaleAndShiftAfterCollect()
    {
        if (m_allChips.Count == 0)
            return;
        m_timeToUpdateBoardScaleAndShift = Math.Max(m_timeToUpdateBoardScaleAndShift, 2);

        var (scale, position) = (m_chipsLayer.Scale, m_chipsLayer.Position);
        (m_chipsLayer.Scale, m_chipsLayer.Position) = (Vector2.One, Vector2.Zero);
        CalcChipsBounds(canScaleToLowerSize: false, firstCalc: false);
        m_chipsLayer.Scale = new Vector2(m_boardScale);
        CalcCurrentBounds();
        ApplayChipLayerShift(needSmooth: true);
        (m_chipsLayer.Scale, m_chipsLayer.Position) = (scale, position);
        CheckIfNeedBoardShiftAndScale();
    }

    /// <summary>Drops a planned fit when the outline has changed by less than three quarters of a tile.</summary>
    public void CheckIfNeedBoardShiftAndScale()
    {
        CalcCurrentBounds();
        var change = new Vector2(m_prevBoardBoundsWidth - m_chipBoundsWidth, m_prevBoardBoundsHeight - m_chipBoundsHeight);
        if (!Vector2.LessThanAll(Vector2.Abs(change), 0.75f * GetCurrentChipSize()))
            return;
        m_needMoveBoard = m_needApplayScale = false;

        // The next plan must start from the scale that the board really has, or it would centre the tiles for another.
        m_boardScale = m_applayedBoardScale;
    }

    public void UpdateBoardScaleAndShift()
    {
        if (IsAnyDialogOpen || !Globals.gPortraitMode || m_allChips.Count == 0 || m_timeToUpdateBoardScaleAndShift <= 0)
            return;
        m_timeToUpdateBoardScaleAndShift = Math.Max(0, m_timeToUpdateBoardScaleAndShift - Time.Delta);
        if (m_timeToUpdateBoardScaleAndShift == 0 && !m_useShowMoveHintAction)
            ApplayBoardScale(needTween: true);
    }

    private static float HeightOf(Node bar) => bar.Height * bar.WorldScale.Y;

    private void FitBoardAtStart()
    {
        var margin = 50 * LayoutScale;
        var top = HeightOf(m_hudTop) + LayoutScale * (Globals.gSafeAreaHudShift + 70);
        var width = App.m_gameSettings.IsMacBuild ? m_hudTop.Width * m_hudTop.WorldScale.Y : Globals.gGameWidth;
        m_boardSize = new Vector2(width - margin, Globals.gGameHeight - top - HeightOf(m_hudBottom) - margin);
        m_boardCenterPos = new Vector2(0, Globals.gGameHeight / 2f - top - m_boardSize.Y / 2);

        // The tile layer starts at scale 1, whatever scale the last level ended with.
        m_boardScale = 1;
        CalcChipsBounds(canScaleToLowerSize: true, firstCalc: true);
        ApplayBoardScale(needTween: false);
        ApplayChipLayerShift(needSmooth: false);
    }

    // This also replaces a fit that is still waiting, which was planned for a board without the restored pair.
    private void RestoreFit(float scale, Vector2 position)
    {
        (m_boardScale, m_needApplayScale) = (scale, scale != m_applayedBoardScale);
        (m_boardShouldBePos, m_needMoveBoard) = (position, position != m_appliedBoardPos);
        ApplayBoardScale(needTween: true);
    }

    private void Glide(Tween tween, float delay)
    {
        m_timeToUpdateBoardScaleAndShift = Math.Max(m_timeToUpdateBoardScaleAndShift, 3.5f);
        tween.Delay(delay).Eased(Ease.InOutCubic).Then(FinishFit);
    }

    private void FinishFit()
    {
        RecalcChipsPos();
        CalcCurrentBounds();
        (m_prevBoardBoundsWidth, m_prevBoardBoundsHeight) = (m_chipBoundsWidth, m_chipBoundsHeight);
    }
}
