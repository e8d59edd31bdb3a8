namespace Tarnwick.Game;

// The board's side of the tiles' shadows: where each one lies, and what it falls on.
public partial class GameBoard
{
    /// <summary>Frames since a tile last cut its shadow.</summary>
    public int m_updatesCountAfterBuildChipShadow;
    public int m_firstShadowsBuiltThisFrame;

    // The shadow pictures of this board by the sectors cut from them. Tiles with the same cuts share a picture. A tile's cuts
    // only grow as the tiles beneath it leave, and a tile that leaves takes its shadow along, so most pictures cut during a
    // level are soon shown by no tile: those are let go, and one that is needed again is cut again, to the same pixels.
    private readonly Dictionary<(Sprite, int), Sprite> m_cutShadows = [];
    private readonly List<(Sprite, int)> m_unshownCuts = [];

    /// <summary>The shadow pictures that the board holds now.</summary>
    public IReadOnlyCollection<Sprite> CutShadows => m_cutShadows.Values;

    /// <summary>The shadow picture with the sectors of a bit set (<see cref="CommonFunctions.ShadowSectorBit"/>) cut out.</summary>
    public Sprite GetCutShadow(Sprite picture, int cutSectors)
    {
        if (!m_cutShadows.TryGetValue((picture, cutSectors), out var cut))
            m_cutShadows[(picture, cutSectors)] = cut = CommonFunctions.CutShadow(picture, cutSectors);
        return cut;
    }

    private void ForgetUnshownCutShadows()
    {
        foreach (var (cuts, cut) in m_cutShadows)
        {
            if (!cut.IsShown)
                m_unshownCuts.Add(cuts);
        }
        foreach (var cuts in m_unshownCuts)
        {
            m_cutShadows[cuts].Dispose();
            m_cutShadows.Remove(cuts);
        }
        m_unshownCuts.Clear();
    }

    private void ForgetCutShadows()
    {
        foreach (var cut in m_cutShadows.Values)
            cut.Dispose();
        m_cutShadows.Clear();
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
}
