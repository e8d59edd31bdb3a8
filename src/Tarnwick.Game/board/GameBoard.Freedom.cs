using System.Runtime.InteropServices;

namespace Tarnwick.Game;

// The free-tile rule: nothing on the next layer overlaps the tile, and its left or its right side is open.
// Each test walks a layer once and asks every tile whether it lies in range, which is far cheaper than a look-up for each grid step.
public partial class GameBoard
{
    private const int Overlap = Chip.Steps - 1;

    /// <summary>The tiles on the board, in the order in which they came.</summary>
    public readonly List<Chip> m_allChips = [];

    public readonly Dictionary<int, List<Chip>> m_chipsBylayer = [];
    public int m_minLayer = 1;
    public int m_maxLayer = 1;

    public static Chip? GetChipWithZembrakStepsFromVec(ReadOnlySpan<Chip> chips, int needXStep, int needYStep) =>
        FindNear(chips, needXStep, needYStep, 0);

    /// <summary>The match test of the move search. Like a tap, it never pairs a joker with a star tile.</summary>
    public static bool IsChipsHaveEqualsIdForCompare(Chip chip1, Chip chip2) => (chip1.IdForComapre, chip2.IdForComapre) switch
    {
        (Chip.JokerId, not Chip.StarId) or (not Chip.StarId, Chip.JokerId) => true,
        var (first, second) => first == second,
    };

    public List<Chip>? GetAllChipsByLayer(int layer) => m_chipsBylayer.GetValueOrDefault(layer);

    public Chip? GetChipAt(int layer, int x, int y) => GetChipWithZembrakStepsFromVec(ChipsOn(layer), x, y);

    public void SortChipsByLayer(Chip chip, int layer)
    {
        if (!m_chipsBylayer.TryGetValue(layer, out var chips))
        {
            m_chipsBylayer[layer] = chips = [];
            m_maxLayer = Math.Max(m_maxLayer, layer);
            m_minLayer = Math.Min(m_minLayer, layer);
        }

        chips.Add(chip);
    }

    public bool IsAvailableChip(Chip chip)
    {
        if (!chip.NeedRecalcAvailableFlag)
            return chip.Available;

        chip.LeftSideFree = chip.RightSideFree = false;
        CollectUpperChips(chip);
        if (chip.m_upperCloseChips.Count > 0)
            return false;

        var layer = ChipsOn(chip.Layer);
        chip.LeftSideFree = FindNear(layer, chip.StepX - Chip.Steps, chip.StepY, Overlap) == null;
        chip.RightSideFree = !chip.LeftSideFree && FindNear(layer, chip.StepX + Chip.Steps, chip.StepY, Overlap) == null;
        return chip.LeftSideFree || chip.RightSideFree;
    }

    public void CalcChipsFreeMarker(bool needUnavailableBack)
    {
        foreach (var chip in m_allChips)
        {
            if (chip.NeedRecalcAvailableFlag)
                (chip.Available, chip.NeedRecalcAvailableFlag) = (IsAvailableChip(chip), false);
            if (!needUnavailableBack)
                continue;
            if (chip.Available)
                chip.HideUnavailableImage();
            else
                chip.ShowUnavailableImage();
        }
    }

    /// <summary>Marks the tiles whose freedom can change when this one leaves or returns.</summary>
    public void MarkNearChipsAsNeedRecalcFreeFlag(Chip chip)
    {
        var (x, y) = (chip.StepX, chip.StepY);
        foreach (var beside in ChipsOn(chip.Layer))
        {
            if (beside.IsFoundNear(x, y, Chip.Steps, Overlap) && Math.Abs(beside.StepX - x) == Chip.Steps)
                beside.NeedRecalcAvailableFlag = true;
        }

        foreach (var below in ChipsOn(chip.Layer - 1))
        {
            if (below.IsFoundNear(x, y, Chip.Steps, Overlap))
                below.NeedRecalcAvailableFlag = true;
        }
    }

    private static Chip? FindNear(ReadOnlySpan<Chip> chips, int x, int y, int reachY)
    {
        foreach (var chip in chips)
        {
            if (chip.IsFoundNear(x, y, 0, reachY))
                return chip;
        }

        return null;
    }

    private ReadOnlySpan<Chip> ChipsOn(int layer) => CollectionsMarshal.AsSpan(GetAllChipsByLayer(layer));

    private void CollectUpperChips(Chip chip)
    {
        var upper = chip.m_upperCloseChips;
        upper.Clear();
        foreach (var above in ChipsOn(chip.Layer + 1))
        {
            if (above.IsFoundNear(chip.StepX, chip.StepY, Overlap, Overlap))
                upper.Add(above);
        }

        // Row by row, since a hard pair takes the first.
        upper.Sort(static (a, b) => a.StepY != b.StepY ? a.StepY - b.StepY : a.StepX - b.StepX);
    }
}
