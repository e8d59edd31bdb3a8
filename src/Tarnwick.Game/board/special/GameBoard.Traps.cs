namespace Tarnwick.Game;

// What makes a clearable deal harder. A dead end puts the only two tiles of a face on top of each other, which takes a shuffle
// or a bomb to get past. A hard pair puts a face on itself too, but leaves a second pair of it to get out with.
public partial class GameBoard
{
    private const int FirstHardIsland = 3;

    public List<string> m_forceLockChipNames = [];
    public int m_generatedHardChipsPairsCount;

    /// <summary>The two tiles of a lock group, each of which must lie squarely on another.</summary>
    public List<Chip>? GetChipsWithRandomMixingLockGroup(int needLockGroup)
    {
        var group = m_allChips.FindAll(chip => chip.RandomMixingLockGroup == needLockGroup);
        CommonFunctions.myassert(group.RemoveAll(chip => ChipUnder(chip) == null) == 0);
        CommonFunctions.myassert(group.Count is 0 or 2);
        return group.Count == 2 ? group : null;
    }

    public List<Chip>? GetLockChipsFromXml()
    {
        var groups = Enumerable.Range(1, 9).Select(GetChipsWithRandomMixingLockGroup).OfType<List<Chip>>().ToList();
        return groups.Count == 0 ? null : DrawRandom(groups);
    }

    public Chip? GetLowerChip(Chip upperChip)
    {
        CommonFunctions.myassert(m_chipsBylayer.ContainsKey(upperChip.Layer - 1));
        return ChipUnder(upperChip);
    }

    /// <summary>Builds one half of the dead end from a tile of that layer and the tile under it.</summary>
    public bool CreateForceLock(string forceLockChipName, string skipChipName, int lockLayer)
    {
        bool IsSpare(Chip? chip) => chip is { IsStar: false } && chip.Name != forceLockChipName && chip.Name != skipChipName;

        var candidates = GetAllChipsByLayer(lockLayer)?.FindAll(chip => IsSpare(chip) && IsSpare(ChipUnder(chip)));
        if (candidates is not { Count: > 0 })
            return false;

        var upper = DrawRandom(candidates);
        var lower = ChipUnder(upper)!;
        var (upperName, lowerName) = (upper.Name, lower.Name);
        SetFaces([upper, lower], forceLockChipName);

        // The two tiles that have lost their partners become each other's.
        var orphans = GetAllChipsByName(upperName);
        if (orphans.Count % 2 == 1 && GetAllChipsByName(lowerName).Count % 2 == 1)
            DrawRandom(orphans).SetImageName(lowerName);
        return true;
    }

    public void CreateHardChipsIfNeed()
    {
        m_generatedHardChipsPairsCount = 0;
        if (CommonFunctions.GetLastAvailableIslandId() < FirstHardIsland)
        {
            User.SetIntFlag(ProfileKeys.HardChipsCount, 0);
            return;
        }

        var hardNames = new List<string>();
        var wanted = User.GetIntFlagByName(ProfileKeys.HardChipsCount);
        while (m_generatedHardChipsPairsCount < wanted && DrawHardCandidate(hardNames) is { } candidate)
        {
            CreateHardPair(candidate, hardNames);
            m_generatedHardChipsPairsCount++;
        }

        CommonFunctions.myassert(hardNames.TrueForAll(name => GetAllChipsByName(name).Count == 4));
    }

    private Chip? ChipUnder(Chip chip) => GetChipAt(chip.Layer - 1, chip.StepX, chip.StepY);

    private bool BuildDeadEnd(string first, string second)
    {
        if (GetLockChipsFromXml() is [var firstTop, var secondTop])
        {
            SetFaces([firstTop, GetLowerChip(firstTop)!], first);
            SetFaces([secondTop, GetLowerChip(secondTop)!], second);
            return true;
        }

        var firstBuilt = CreateForceLock(first, second, m_maxLayer);
        var secondBuilt = CreateForceLock(second, first, m_maxLayer);
        firstBuilt = firstBuilt || CreateForceLockFurtherDown(first, second);
        secondBuilt = secondBuilt || CreateForceLockFurtherDown(second, first);
        if (firstBuilt && secondBuilt)
            m_forceLockChipNames = [first, second];
        return firstBuilt && secondBuilt;
    }

    private bool CreateForceLockFurtherDown(string name, string skipName)
    {
        for (var layer = m_maxLayer - 1; layer > m_minLayer; layer--)
        {
            if (CreateForceLock(name, skipName, layer))
                return true;
        }

        return false;
    }

    // The lowest layer that has a candidate gives it.
    private Chip? DrawHardCandidate(List<string> hardNames)
    {
        bool IsCandidate(Chip chip) =>
            chip.m_upperCloseChips is [var cover, ..] && IsInIntactPair(chip) && IsInIntactPair(cover)
            && !hardNames.Contains(chip.Name) && !chip.m_upperCloseChips.Exists(upper => hardNames.Contains(upper.Name));

        for (var layer = m_minLayer; layer < m_maxLayer; layer++)
        {
            if (GetAllChipsByLayer(layer)?.FindAll(IsCandidate) is { Count: > 0 } candidates)
                return candidates[(int)Chance.Range(0, candidates.Count - 0.1f)];
        }

        return null;
    }

    // Star tiles are never renamed, and renaming a pair that the dead end has split would leave two faces without partners.
    private bool IsInIntactPair(Chip chip) => !chip.IsStar && chip.IdForPair > 0 && GetChipByPairId(chip, false)?.Name == chip.Name;

    private void CreateHardPair(Chip candidate, List<string> hardNames)
    {
        var name = candidate.Name;
        var covering = GetChipsPairWithIdForPair(candidate.m_upperCloseChips[0].IdForPair);
        SetFaces(covering, name);
        hardNames.Add(name);
        var others = GetAllChipsByName(name).Except(covering).Except(GetChipsPairWithIdForPair(candidate.IdForPair));
        SetFaces(others, GetRandomChipName(hardNames));
    }
}
