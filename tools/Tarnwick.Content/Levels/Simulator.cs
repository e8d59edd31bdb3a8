namespace Tarnwick.Content.Levels;

/// <summary>Deals a layout as the game does and plays it without looking ahead. One seed always gives the same figures.</summary>
public sealed class Simulator
{
    private const int StarFace = -1;
    private const int DealTrials = 24;

    private readonly IReadOnlyList<Tile> tiles;
    private readonly Random random;
    private readonly int[][] covered;
    private readonly int[][] onRight;
    private readonly int[][] onLeft;
    private readonly int[] coverCount;
    private readonly int[] leftCount;
    private readonly int[] rightCount;
    private readonly bool[] present;
    private readonly int[] faces;
    private readonly List<int> free = [];

    public Simulator(Layout layout, int seed = 1)
    {
        random = new Random(seed);
        tiles = layout.Tiles;
        covered = Relate((tile, other) => tile.Covers(other));
        onRight = Relate((tile, other) => tile.TouchesLeftSideOf(other));
        onLeft = Relate((tile, other) => other.TouchesLeftSideOf(tile));
        coverCount = new int[tiles.Count];
        leftCount = new int[tiles.Count];
        rightCount = new int[tiles.Count];
        present = new bool[tiles.Count];
        faces = new int[tiles.Count];
    }

    /// <summary>True when at least two deal attempts in three succeed, so the game never needs more than a few.</summary>
    public bool DealsReliably() => Enumerable.Range(0, DealTrials).Count(_ => TryDeal()) * 3 >= DealTrials * 2;

    public int CountFreeAtStart()
    {
        Refill();
        FindFree(withStars: true);
        return free.Count;
    }

    /// <summary>The share of games won, without boosters or shuffles, by a player who takes any pair in sight.</summary>
    public double WinRate(int games)
    {
        var wins = 0;
        for (var game = 0; game < games; game++)
        {
            if (Enumerable.Range(0, DealTrials).Any(_ => TryDeal()) && Play())
                wins++;
        }

        return (double)wins / games;
    }

    /// <summary>Takes two free tiles at a time off the full board and gives them the deck's next face. Stars stay put.</summary>
    private bool TryDeal()
    {
        Refill();
        Array.Fill(faces, StarFace);
        var deck = Enumerable.Range(0, FaceGroups.AllFaces).ToArray();
        var pairs = 0;
        for (FindFree(withStars: false); free.Count >= 2; FindFree(withStars: false))
        {
            if (pairs % FaceGroups.AllFaces == 0)
                random.Shuffle(deck);

            var face = deck[pairs++ % FaceGroups.AllFaces];
            for (var side = 0; side < 2; side++)
            {
                var pick = random.Next(free.Count);
                faces[free[pick]] = face;
                SetPresent(free[pick], false);
                free.RemoveAt(pick);
            }
        }

        return pairs * 2 == tiles.Count(tile => !tile.IsStar);
    }

    private bool Play()
    {
        Refill();
        for (var left = tiles.Count; left > 0; left -= 2)
        {
            if (PickPair() is not var (first, second))
                return false;

            // The star pair sweeps the rest of the board away.
            if (faces[first] == StarFace)
                return true;

            SetPresent(first, false);
            SetPresent(second, false);
        }

        return true;
    }

    private (int, int)? PickPair()
    {
        FindFree(withStars: true);
        (int, int)? pair = null;
        var seen = 0;

        // The free tiles of each face are chained, the latest first.
        Span<int> latest = stackalloc int[FaceGroups.AllFaces + 1];
        Span<int> earlier = stackalloc int[tiles.Count];
        latest.Fill(-1);
        foreach (var tile in free)
        {
            var face = faces[tile] - StarFace;
            (earlier[tile], latest[face]) = (latest[face], tile);
            for (var other = earlier[tile]; other >= 0; other = earlier[other])
            {
                if (random.Next(++seen) == 0)
                    pair = (other, tile);
            }
        }

        return pair;
    }

    private void FindFree(bool withStars)
    {
        free.Clear();
        for (var i = 0; i < present.Length; i++)
        {
            if (present[i] & coverCount[i] == 0 & leftCount[i] * rightCount[i] == 0 && (withStars || !tiles[i].IsStar))
                free.Add(i);
        }
    }

    private void Refill()
    {
        for (var i = 0; i < present.Length; i++)
        {
            if (!present[i])
                SetPresent(i, true);
        }
    }

    private void SetPresent(int index, bool isPresent)
    {
        present[index] = isPresent;
        var change = isPresent ? 1 : -1;
        foreach (var other in covered[index])
            coverCount[other] += change;
        foreach (var other in onRight[index])
            leftCount[other] += change;
        foreach (var other in onLeft[index])
            rightCount[other] += change;
    }

    private int[][] Relate(Func<Tile, Tile, bool> related)
    {
        var all = tiles.ToArray();
        return Array.ConvertAll(all, tile => Enumerable.Range(0, all.Length).Where(other => related(tile, all[other])).ToArray());
    }
}
