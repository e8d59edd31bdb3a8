namespace Tarnwick.Game;

// The deal plays the blank layout through: it takes two free tiles at a time and gives them one face.
// Removing the pairs in that same order therefore always clears the board.
public partial class GameBoard
{
    private const int MaxDealAttempts = 1000;
    private const int LastDeadEndAttempt = 900;
    private const int LastAttemptAroundStars = 9;

    /// <summary>The deck of faces, drawn from the front.</summary>
    public List<string> m_availableChipNames = [];

    public int m_generateIteration;

    /// <summary>The star tiles shut others in, so deals have to look past them.</summary>
    private bool m_brokenTwilightLevel;

    private readonly List<Chip> m_freeChipsToDeal = [];

    /// <summary>One attempt at dealing the whole board. A rejected attempt leaves its faces on the tiles.</summary>
    public bool BuildChipNames(int generateIteration, bool needApplayForceLock, bool needSmoth, bool needSpecialChip)
    {
        List<string>? deadEndNames = needApplayForceLock && m_needForceLock ? [GetRandomChipName(), GetRandomChipName()] : null;
        if (Globals.IsTwilight)
            LookPastStarsIfNeed(generateIteration, needSmoth);

        var undealt = m_allChips.Count - 2 * DealPairs(deadEndNames, needSmoth);
        foreach (var chip in m_allChips)
            (chip.FakeRemoved, chip.NeedRecalcAvailableFlag) = (false, true);
        if (needSpecialChip)
        {
            GenerateSpecialChips();
            GenerateBalloonChips();
        }

        CalcChipsFreeMarker(true);
        if (undealt > 0)
            return undealt == 2 && Globals.IsTwilight && m_allChips.Count(chip => chip.IsStar) == 2;
        if (deadEndNames == null)
            return true;

        // A level with a dead end should not feel stuck from the first move, but a fussy layout has to start some time.
        return BuildDeadEnd(deadEndNames[0], deadEndNames[1]) && GetAllAvailableMoves().Count >= (generateIteration < 20 ? 20 : 2);
    }

    public List<Chip>? GetTwoRandomFreeChipsForBuildLayout()
    {
        m_freeChipsToDeal.Clear();
        foreach (var chip in m_allChips)
        {
            if (chip is { Available: true, FakeRemoved: false, IsStar: false })
                m_freeChipsToDeal.Add(chip);
        }

        return m_freeChipsToDeal.Count < 2 ? null : [TakeRandom(m_freeChipsToDeal), TakeRandom(m_freeChipsToDeal)];
    }

    /// <summary>Draws the next face that is not to be skipped. When even a fresh deck has none, a skipped one has to do.</summary>
    public string GetRandomChipName(List<string>? namesToSkip = null)
    {
        var name = "";
        for (var refilled = false; ; refilled = true)
        {
            while (m_availableChipNames.Count > 0)
            {
                name = m_availableChipNames[0];
                m_availableChipNames.RemoveAt(0);
                if (namesToSkip?.Contains(name) != true)
                    return name;
            }

            if (refilled)
                break;
            m_availableChipNames = CommonFunctions.BuildChipNamesForLevel();
        }

        CommonFunctions.Fail("No tile face left to draw");
        return name;
    }

    public List<Chip> GetAllChipsByName(string chipName) => m_allChips.FindAll(chip => chip.Name == chipName);

    public List<Chip> GetChipsPairWithCompareId(int id) => m_allChips.FindAll(chip => chip.IdForComapre == id);

    public List<Chip> GetChipsPairWithIdForPair(int id)
    {
        var pair = m_allChips.FindAll(chip => chip.IdForPair == id);
        CommonFunctions.myassert(pair.Count == 2);
        return pair;
    }

    /// <summary>Two entries for every matching pair of free tiles.</summary>
    public List<Chip> GetAllAvailableMoves() =>
        [.. MatchingPairs(m_allChips.FindAll(chip => chip.Available)).SelectMany(pair => pair)];

    /// <summary>Deals the faces that are on the board afresh. After a failure the last attempt's faces remain.</summary>
    public bool ShuffleChips(int maxIterations, bool needSmoth)
    {
        var pairsByName = m_allChips.Where(chip => chip.Name != "").CountBy(chip => chip.Name);
        m_availableChipNames = CommonFunctions.ShuffleList(pairsByName.SelectMany(face => Enumerable.Repeat(face.Key, face.Value / 2)));
        for (m_generateIteration = 0; m_generateIteration < maxIterations;)
        {
            if (BuildChipNames(++m_generateIteration, needApplayForceLock: false, needSmoth, needSpecialChip: false))
                return true;
            Log.Write("не все фишки разложились");
        }

        Log.Write($"не все фишки разложились за {maxIterations} попыток");
        return false;
    }

    private static T DrawRandom<T>(List<T> items) => items[Globals.gRand.Next(0, items.Count)];

    private static T TakeRandom<T>(List<T> items)
    {
        var item = DrawRandom(items);
        items.Remove(item);
        return item;
    }

    private static IEnumerable<List<Chip>> MatchingPairs(List<Chip> chips)
    {
        for (var i = 0; i < chips.Count; i++)
        {
            for (var j = i + 1; j < chips.Count; j++)
            {
                if (IsChipsHaveEqualsIdForCompare(chips[i], chips[j]))
                    yield return [chips[i], chips[j]];
            }
        }
    }

    private static void SetFaces(IEnumerable<Chip> chips, string name)
    {
        foreach (var chip in chips)
            chip.SetImageName(name);
    }

    private void UpdateGenerateState()
    {
        if (m_generateIteration >= MaxDealAttempts)
        {
            Log.Write("Can't generate after 1000 iterations!");
            m_state = GameBoardState.AFTER_GENERATE;
        }
        else if (BuildChipNames(++m_generateIteration, m_generateIteration <= LastDeadEndAttempt, needSmoth: false, needSpecialChip: true))
        {
            m_state = GameBoardState.AFTER_GENERATE;
        }
        else
        {
            m_availableChipNames = CommonFunctions.BuildChipNamesForLevel();
            Log.Write("Can't generate!");
        }
    }

    private void LookPastStarsIfNeed(int attempt, bool needSmoth)
    {
        if (attempt > LastAttemptAroundStars)
        {
            m_brokenTwilightLevel = true;
            Log.Write("Золотые фишки запирают обычные в сумеречном режиме...");
        }
        else if (!needSmoth || !m_brokenTwilightLevel)
        {
            return;
        }

        foreach (var chip in m_allChips)
            chip.FakeRemoved |= chip.IsStar;
    }

    private int DealPairs(List<string>? reservedNames, bool needSmoth)
    {
        var pairs = 0;
        while (GetTwoRandomFreeChipsForBuildLayout() is { } pair)
        {
            var name = GetRandomChipName(reservedNames);
            pairs++;
            foreach (var chip in pair)
            {
                chip.SetImageName(name, needSmoth);
                (chip.FakeRemoved, chip.IdForPair) = (true, pairs);
            }

            MarkNearChipsAsNeedRecalcFreeFlag(pair[0]);
            MarkNearChipsAsNeedRecalcFreeFlag(pair[1]);
            CalcChipsFreeMarker(false);
        }

        return pairs;
    }
}
