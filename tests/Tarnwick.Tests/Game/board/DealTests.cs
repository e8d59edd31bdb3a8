/*
 * Checks how faces are dealt and shuffled onto a layout, with hard pairs, special faces and forced
 * dead ends. Some tests call the board's dealing methods directly, while others set
 * m_needForceLock and wait for the state AFTER_GENERATE. The two tiles of a pair share an
 * IdForPair, and AssertClearable removes pairs in the order of that number. Dealing draws on
 * static state in Globals and CommonFunctions, which tests set before they deal.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Board;

public class DealTests : BoardTest
{
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(3, 6, false)]
    [InlineData(9, 1, false)]
    [InlineData(21, 12, false)]
    [InlineData(46, 20, false)]
    [InlineData(1, 2, true)]
    [InlineData(27, 19, true)]
    public void Every_deal_and_shuffle_can_be_cleared_in_dealing_order(int island, int level, bool twilight)
    {
        Profiles.ReachInTwilight(User, 4);
        var board = Game.LoadLevel(island, level, twilight);
        Assert.False(board.m_needForceLock);
        User.SetIntFlag(ProfileKeys.HardChipsCount, 4);

        for (int seed = 0; seed < 150; seed++)
        {
            // Each round has a fixed seed, which the failure messages name.
            Globals.gRand = new Random(seed);
            board.m_availableChipNames = CommonFunctions.BuildChipNamesForLevel();
            // A single attempt may fail, so up to 200 are made, and Any stops at the first that
            // succeeds.
            Assert.True(Enumerable.Range(1, 200).Any(attempt => board.BuildChipNames(attempt, true, false, true)), $"Seed {seed}: no deal");
            board.CreateHardChipsIfNeed();
            AssertClearable(board, $"Seed {seed}, deal");
            Assert.True(board.ShuffleChips(200, false), $"Seed {seed}: no shuffle");
            AssertClearable(board, $"Seed {seed}, shuffle");
        }

        Assert.Empty(BoardAsserts);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_dead_end_stacks_the_only_two_tiles_of_two_faces(int lockGroup)
    {
        // Tiles[24] and Tiles[25] lie exactly on Tiles[0] and Tiles[1]. When each stack holds the
        // only two tiles of its face, the lower can't be freed without its partner above, so
        // neither pair can be taken.
        Lay(Apart([.. Enumerable.Repeat("", 24)]).Append(new("", 0, 0, 2, lockGroup)).Append(new("", 6, 0, 2, lockGroup)));
        Board.m_needForceLock = true;
        Game.WaitUntil(() => Board.m_state == GameBoardState.AFTER_GENERATE);

        Assert.Equal([Tiles[0], Tiles[24]], Board.GetAllChipsByName(Tiles[0].Name));
        Assert.Equal([Tiles[1], Tiles[25]], Board.GetAllChipsByName(Tiles[1].Name));
    }

    [Fact]
    public void A_flat_layout_is_dealt_without_its_dead_end_in_the_end()
    {
        // All four tiles are on one layer, so there is no stack to build a dead end from. The deal
        // must still finish, with its counter at 901.
        Lay(Apart("", "", "", ""));
        Board.m_needForceLock = true;
        Game.WaitUntil(() => Board.m_state == GameBoardState.AFTER_GENERATE);

        Assert.Equal(901, Board.m_generateIteration);
    }

    [Fact]
    public void A_hard_pair_lies_under_its_own_face_but_never_involves_a_star_tile()
    {
        User.SetIntFlag(ProfileKeys.HardChipsCount, 1);
        Lay([new(A, 0, 0), new(A, 6, 0), new(B, 0, 0, 2), new(B, 6, 0, 2), new(A, 12, 0), new(A, 18, 0)]);
        Number(Tiles);
        Board.CreateHardChipsIfNeed();
        // The B pair on top has to become A, to match the pair beneath it, and the last A pair
        // must give that face up, since only the first four tiles may bear it.
        Assert.Equal(Tiles[..4], Board.GetAllChipsByName(A));

        // Here a star tile covers one A and the other A covers a star tile, so no face may change.
        // Star tiles keep an empty name.
        Lay([new(A, 0, 0), new(A, 6, 0, 2), new(Star, 0, 0, 2), new(Star, 6, 0)], twilight: true);
        Number(Tiles[..2]);
        Board.CreateHardChipsIfNeed();
        Assert.Equal([A, A, "", ""], Faces);
    }

    [Fact]
    public void Special_kinds_take_turns_within_their_limits_until_no_ordinary_pair_is_left()
    {
        CommonFunctions.gSpecialChipsSettings = [Kind(Joker, 0), Kind(SpecialFaces.Coins, 1), Kind(SpecialFaces.Freeze, 9)];
        Globals.gSpecialChipCountInfo = new();
        Globals.gSpecialChipCountInfo.Add(2, 8, 8);
        Lay(Apart([.. Enumerable.Repeat("", 8)]));

        Assert.True(Board.BuildChipNames(1, false, false, true));
        // Eight tiles make four pairs. Joker may have none and Coins one, so Freeze fills the
        // other three, which is six tiles.
        Assert.Equal([(SpecialFaces.Coins, 2), (SpecialFaces.Freeze, 6)],
            Faces.CountBy(face => face).Select(face => (face.Key, face.Value)).Order());

        User.SetFlagByName(ProfileKeys.NewChipTutor, Joker);
        Board.BuildChipNames(1, false, false, true);
        Assert.DoesNotContain(SpecialFaces.Freeze, Faces);
    }

    [Fact]
    public void A_tile_without_a_partner_gets_no_special_face()
    {
        Lay(Apart(A));
        Board.GenerateSpecialChips();
        Board.GenerateBalloonChips();

        Assert.Equal([A], Faces);
    }

    [Fact]
    [ExpectsAsserts("GameBoard.Deal.cs")]
    public void Drawing_ends_when_the_deck_has_no_face_to_give()
    {
        Lay([]);
        CommonFunctions.gAllChipNames = [A];
        Board.m_availableChipNames = [];
        // The deck is empty and the single known face is the one passed in, yet the call must
        // return it. With no known face left the result is an empty string.
        Assert.Equal(A, Board.GetRandomChipName([A]));

        CommonFunctions.gAllChipNames = [];
        Assert.Equal("", Board.GetRandomChipName());
    }

    private static SpecialChipsSettings Kind(string face, int maxCount)
    {
        var kind = new SpecialChipsSettings(face);
        kind.AddSettingsByLvl(2, maxCount, 0, 1, 0);
        return kind;
    }

    /// <summary>
    /// Ties neighbours in the array together: tiles 0 and 1 get 1, tiles 2 and 3 get 2. The array
    /// needs an even length, or its last tile has no partner.
    /// </summary>
    private static void Number(Chip[] pairs)
    {
        foreach (var (index, tile) in pairs.Index())
            tile.IdForPair = index / 2 + 1;
    }

    // Deliberately shares nothing with the board's own rule.
    private static void AssertClearable(GameBoard board, string what)
    {
        var left = board.m_allChips.ToList();
        // A tile spans four steps each way. One on the next layer covers it when both offsets are
        // below 4, and one on its own layer closes a side when it stands exactly 4 across and less
        // than 4 up or down.
        bool Any(Chip tile, int layersUp, Func<float, bool> across) => left.Exists(other =>
            other.Layer == tile.Layer + layersUp && Math.Abs(other.ZembrakStep.Y - tile.ZembrakStep.Y) < 4
            && across(other.ZembrakStep.X - tile.ZembrakStep.X));
        bool IsFree(Chip tile) => !Any(tile, 1, dx => Math.Abs(dx) < 4) && !(Any(tile, 0, dx => dx == -4) && Any(tile, 0, dx => dx == 4));

        foreach (var pair in left.Where(tile => !tile.IsStar).GroupBy(tile => tile.IdForPair).OrderBy(pair => pair.Key).ToList())
        {
            // The list pattern demands exactly two tiles for each number, and both must be free at
            // the same moment.
            Assert.True(pair.ToList() is [var a, var b] && a.Name == b.Name && a.Name != "" && IsFree(a) && IsFree(b),
                $"{what}: pair {pair.Key}");
            // Removing the pair from the copy is what frees tiles for the pairs that follow; the
            // board itself stays as dealt.
            left.RemoveAll(pair.Contains);
        }

        // Only star tiles are left now. They must have no face and all be free together.
        Assert.True(left.TrueForAll(tile => tile.Name == "" && IsFree(tile)), $"{what}: the star tiles");
    }
}
