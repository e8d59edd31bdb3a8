namespace Tarnwick.Game;

// Tiles flying onto the board, and the layer objects that they and their shadows land in.
public partial class GameBoard
{
    private readonly Dictionary<int, Node> m_chipsSortingLayers = [];

    public Node GetChipSortingLayer(int sortingOrder)
    {
        if (!m_chipsSortingLayers.TryGetValue(sortingOrder, out var layer))
            m_chipsSortingLayers[sortingOrder] = layer = new Node($"ChipLayer_{sortingOrder}", m_chipsLayer);
        return layer;
    }

    public void StartChipsFlyEffect(float showDelay, bool forceSetChipStartPos, bool needCreateShadow, float speedMult = 1)
    {
        SoundsManager.Play("start_board", showDelay);
        m_flyFromShuffleTimeLeft = 0;
        for (var layer = m_minLayer; layer <= m_maxLayer; layer++)
        {
            foreach (var chip in ChipsOn(layer))
            {
                if (!chip.AlreadyPlayedFlyEffect)
                    StartChipFlyAction(chip, layer, showDelay, forceSetChipStartPos, needCreateShadow, 1);
            }
        }

        m_flyFromShuffleTimeLeft -= 0.5f;
        m_movesCheckDue = true;
    }

    /// <summary>Lower layers start first, and within a layer the tiles near the centre.</summary>
    public void StartChipFlyAction(
        Chip chip, int layerId, float showDelay, bool forceSetChipStartPos, bool needCreateShadow, float speedMult)
    {
        var home = chip.CenterPos;
        if (forceSetChipStartPos)
            chip.Node.Position = Direction(home) * 1920;
        var duration = DrawFlightTime() / speedMult;
        var delay = ((layerId - 1) * 0.4f + showDelay + home.Length() / 300) / speedMult;
        FlyHome(chip, home, duration, delay);
        if (needCreateShadow)
        {
            chip.CreateShadow();
            AddChipShadow(chip, home, duration, layerId, -1, delay, needTween: true);
        }

        m_flyFromShuffleTimeLeft = Math.Max(m_flyFromShuffleTimeLeft, duration + delay);
    }

    public void StartChipFlyActionFromUndo(
        Chip chip, int layerId, float showDelay, bool forceSetChipStartPos, bool needCreateShadow, float speedMult, int sortIndexForUndo)
    {
        var home = chip.Node.Position;
        var centre = new Vector2(Globals.gGameWidth / 2, Globals.gGameHeight / 2);
        if (forceSetChipStartPos)
            chip.Node.WorldPosition = Screen.ToWorld(centre + Direction(chip.CenterPos - centre) * new Vector2(1000, 1200));
        FlyHome(chip, home, DrawFlightTime() / speedMult, ((layerId - 1) * 0.2f + showDelay) / speedMult)
            .Then(() => SettleRestoredChip(chip, sortIndexForUndo));
    }

    /// <summary>Shadows come first in their layer object: above all lower layers and below every tile of their own.</summary>
    public void AddChipShadow(Chip chip, Vector2 endPos, float flyTime, int layerId, int sortIndexForUndo, float delay, bool needTween)
    {
        if (chip.Shadow is not { } shadow)
            return;
        shadow.SetParent(GetChipSortingLayer(layerId));
        shadow.SetAsFirstSibling();
        shadow.Scale = Globals.gChipScale;

        var target = endPos + chip.ShadowShift * Globals.gChipScale * new Vector2(1, -1);
        shadow.Position = needTween ? chip.Node.Position : target;
        if (needTween)
            shadow.MoveTo(target, flyTime).Delay(delay).Eased(Ease.OutQuad);
    }

    public override bool IsChipNeedShadowInSector(Chip chip, int sector, out Chip? downChip)
    {
        downChip = null;
        if (chip.Layer == 1)
            return true;
        if (CommonFunctions.GetShadowSectorShifts(sector) is not var (fromX, toX, fromY, toY))
            return false;

        for (var x = fromX; x <= toX && downChip == null; x++)
        {
            for (var y = fromY; y <= toY && downChip == null; y++)
                downChip = GetChipAt(chip.Layer - 1, chip.StepX + x, chip.StepY + y);
        }

        return downChip != null;
    }

    /// <summary>Asks the tiles that may have shaded this one to cut their shadows anew.</summary>
    public void MarkNearChipsNeedClearShadow(Chip chip)
    {
        foreach (var above in ChipsOn(chip.Layer + 1))
            above.NeedClearShadowPixels |= above.IsFoundNear(chip.StepX, chip.StepY, Chip.Steps, Chip.Steps);
    }

    private static float DrawFlightTime() => Chance.Range(0.5f, 0.8f);

    private static Tween FlyHome(Chip chip, Vector2 home, float duration, float delay)
    {
        chip.AlreadyPlayedFlyEffect = true;
        chip.Node.CancelTweens();
        chip.Node.Scale = Globals.gChipScale;
        return chip.Node.MoveTo(home, duration).Delay(delay).Eased(Ease.OutQuad).Then(() => chip.OnFly = false);
    }

    private void SettleRestoredChip(Chip chip, int sortIndexForUndo)
    {
        ForgetAvailableMoves();
        SetChipSortingIdxInScene(chip);
        MarkNearChipsAsNeedRecalcFreeFlag(chip);
        CalcChipsFreeMarker(true);

        // The player may have picked the tile that this one has just landed on.
        if (m_selectedChip is { Available: false })
            ClearSelection();
        if (m_availableMoveInHint?.Exists(hinted => !hinted.Available) == true)
            m_availableMoveInHint = null;
        RecalcChipsPos();
        CalcCurrentBounds();

        chip.CreateShadow();
        chip.NeedClearShadowPixels = true;
        AddChipShadow(chip, chip.CenterPos, 0, chip.Layer, sortIndexForUndo, 0, needTween: false);
        chip.Shadow?.Require<Image>().Alpha = 0;
        chip.ShowShadow();
    }
}
