namespace Tarnwick.Game;

// Undo brings the last pair back as two new tiles. Points and effects stay as they are.
public partial class GameBoard
{
    /// <summary>The removed pairs, newest last.</summary>
    private readonly List<List<ChipsForUndo>> m_lastMoveChip = [];

    // For each layer, the grid step of every tile that it ever held.
    private readonly Dictionary<int, List<ChipsZembrakStepForUndo>> m_chipsBylayerForUndoHint = [];

    // Tiles brought back after the star pair could never be tapped.
    private bool CanUndo => m_lastMoveChip.Count > 0 && !m_needBlockClickOnChips;

    public void AddChipByLayerForUndoHint(Chip chip, int layer)
    {
        m_chipsBylayerForUndoHint.TryAdd(layer, []);
        m_chipsBylayerForUndoHint[layer].Add(new ChipsZembrakStepForUndo(chip.ZembrakStep.X, chip.ZembrakStep.Y));
    }

    public List<ChipsZembrakStepForUndo>? GetChipsByLayerForUndoHint(int layer) => m_chipsBylayerForUndoHint.GetValueOrDefault(layer);

    public void SaveLastRemovedChipForUndoHint(List<Chip> pairChips)
    {
        // A special pair has had its effect, so it comes back with an ordinary face.
        var name = pairChips[0].Name;
        if (name == SpecialFaces.Joker)
            name = pairChips[1].Name;
        else if (CommonFunctions.IsSpecialName(name))
            name = GetRandomChipName();

        m_lastMoveChip.Add(pairChips.ConvertAll(chip => new ChipsForUndo
        {
            m_scale = new Vector2(Globals.gChipsLayerScale),
            m_boardPos = m_appliedBoardPos,
            m_boardScale = Globals.gChipsLayerScale,
            m_name = name,
            m_pos = chip.CenterPos,
            m_zembrakStep = chip.ZembrakStep,
            m_sortingOrder = chip.Layer,
            m_randomMixingLockGroup = chip.RandomMixingLockGroup,
            m_sortIdInScene = chip.SortIdxInScene,
            m_ostrelLocalPos = chip.OnFly ? chip.CenterPos : chip.Node.Position,
        }));
    }

    public void StartUndoHint()
    {
        ClearSelection();
        if (!CanUndo)
            return;
        SoundsManager.Play("undo");
        m_availableMoveInHint = null;

        var records = m_lastMoveChip[^1];
        m_lastMoveChip.RemoveAt(m_lastMoveChip.Count - 1);
        var restored = records.ConvertAll(RestoreChip);
        if (records[0].m_name == SpecialFaces.Balloon)
            m_newBalloonsCollected--;
        RecalcChipsPos();
        RestoreFit(records[0].m_boardScale, records[0].m_boardPos);
        foreach (var chip in restored)
            StartChipFlyActionFromUndo(chip, chip.Layer, 0, forceSetChipStartPos: true, needCreateShadow: false, 1, chip.SortIdxInScene);
        m_movesCheckDue = true;
    }

    /// <summary>Puts a restored tile back between the tiles that were drawn before and after it.</summary>
    public void SetChipSortingIdxInScene(Chip chip)
    {
        chip.Node.SetParent(GetChipSortingLayer(chip.Layer));
        chip.Node.SetAsLastSibling();
        if (GetChipsByLayerForUndoHint(chip.Layer) is not { } steps)
            CommonFunctions.Fail();
        else if (GetChipWithHigherSortinIdx(chip, steps) is { } higher)
            chip.Node.SiblingIndex = higher.Node.SiblingIndex;
        else if (GetChipWithLowerSortinIdx(chip, steps) is { } lower)
            chip.Node.SiblingIndex = lower.Node.SiblingIndex + 1;
        else
            chip.Node.SiblingIndex = chip.SortIdxInScene;
    }

    public Chip? GetChipWithHigherSortinIdx(Chip chip, List<ChipsZembrakStepForUndo> steps) =>
        LandedChipsAt(chip.Layer, steps).FirstOrDefault(other => other.SortIdxInScene > chip.SortIdxInScene);

    public Chip? GetChipWithLowerSortinIdx(Chip chip, List<ChipsZembrakStepForUndo> steps) =>
        LandedChipsAt(chip.Layer, steps).LastOrDefault(other => other.SortIdxInScene < chip.SortIdxInScene);

    public void SaveChipSiblingIdx()
    {
        // Once a pair has gone the places have shifted, and would no longer compare with those that undo has on record.
        if (m_collectedPairsCount > 0)
            return;
        foreach (var chip in m_allChips)
            chip.SortIdxInScene = chip.Node.SiblingIndex;
    }

    // In layout order. A tile that is still flying back is not in its own place yet, so it is no guide for another.
    private IEnumerable<Chip> LandedChipsAt(int layer, List<ChipsZembrakStepForUndo> steps) =>
        steps.Distinct().Select(step => GetChipAt(layer, (int)step.xStep, (int)step.yStep)).OfType<Chip>().Where(chip => !chip.OnFly);

    private Chip RestoreChip(ChipsForUndo record)
    {
        var chip = AddChip(
            record.m_pos, record.m_zembrakStep, record.m_sortingOrder, record.m_randomMixingLockGroup, record.m_sortIdInScene, false);
        chip.NeedClearShadowPixels = false;
        chip.Node.Position = record.m_ostrelLocalPos;
        chip.SetImageName(record.m_name);
        return chip;
    }
}
