/*
 * Brings tiles onto the board in two ways and keeps one parent node for each sorting order.
 * StartChipsFlyEffect sends in the tiles that have not flown yet, from the lowest layer up, while
 * StartChipFlyActionFromUndo returns a single tile and has SettleRestoredChip bring the board's
 * state up to date once it lands. Both leave the movement to FlyHome. Only the first way gathers
 * the latest landing in m_flyFromShuffleTimeLeft.
 */
namespace Tarnwick.Game;

// Tiles flying onto the board, and the layer objects that they land in.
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

        // By now this holds the latest landing, say 2.1, which becomes 1.6; if no tile flew, it
        // ends at -0.5.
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
        // On layer 2, a home 300 from the origin with no showDelay gives 0.4 + 1 = 1.4; a
        // speedMult of 2 halves both this and the flight.
        var delay = ((layerId - 1) * 0.4f + showDelay + home.Length() / 300) / speedMult;
        FlyHome(chip, home, duration, delay);

        // A tile in the very middle has nowhere to fly in from, and must not wait there alone.
        if (forceSetChipStartPos && home == Vector2.Zero)
            chip.AppearAfter(delay + duration * 0.6f);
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
        // Read before the tile is thrown outwards below, since the node's present position is its
        // landing place; the caller must have put it there first.
        var home = chip.Node.Position;
        var centre = new Vector2(Globals.gGameWidth / 2, Globals.gGameHeight / 2);
        if (forceSetChipStartPos)
            chip.Node.WorldPosition = Screen.ToWorld(centre + Direction(chip.CenterPos - centre) * new Vector2(1000, 1200));
        FlyHome(chip, home, DrawFlightTime() / speedMult, ((layerId - 1) * 0.2f + showDelay) / speedMult)
            .Then(() => SettleRestoredChip(chip, sortIndexForUndo));
    }

    private static float DrawFlightTime() => Chance.Range(0.5f, 0.8f);

    private static Tween FlyHome(Chip chip, Vector2 home, float duration, float delay)
    {
        chip.AlreadyPlayedFlyEffect = true;
        // An earlier tween still running would pull the tile elsewhere.
        chip.Node.CancelTweens();
        chip.Node.Scale = Globals.gChipScale;
        return chip.Node.MoveTo(home, duration).Delay(delay).Eased(Ease.OutQuad).Then(() => chip.OnFly = false);
    }

    private void SettleRestoredChip(Chip chip, int sortIndexForUndo)
    {
        ForgetAvailableMoves();
        chip.Glint();
        SetChipSortingIdxInScene(chip);
        // Neighbours are flagged first, because CalcChipsFreeMarker recalculates only flagged
        // tiles; the selection and hint checks below then read fresh Available values.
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
        // The shadow was placed at once, without a tween, and starts transparent for ShowShadow to
        // bring up.
        chip.Shadow?.Require<Image>().Alpha = 0;
        chip.ShowShadow();
    }
}
