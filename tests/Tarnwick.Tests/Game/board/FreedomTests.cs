/*
 * Checks which tiles are free, how taps select and match them, and which shadow pictures they
 * cast. Tiles are laid at chosen steps, each tile being four steps wide and high, and the tests
 * then read Available, SelectedChip and the pixels of the shadows. A shadow depends on the tiles
 * beneath its caster, so taking those changes its picture, and the board must let go of pictures
 * that are no longer shown.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Board;

public class FreedomTests : BoardTest
{
    [Fact]
    public void A_tile_is_free_when_nothing_overlaps_it_and_one_side_is_open()
    {
        (string Case, bool Free, (float X, float Y, int Layer)[] Others)[] cases =
        [
            ("overlapped by one step", false, [(3, -3, 2)]),
            ("only touched from above", true, [(4, 0, 2), (0, -4, 2)]),
            ("two layers up", true, [(0, 0, 3)]),
            ("one side closed", true, [(-4, 3, 1)]),
            ("both sides closed", false, [(-4, 3, 1), (4, -3, 1)]),
            ("a corner closes no side", true, [(-4, 4, 1), (4, 0, 1)]),
            ("a gap closes no side", true, [(-4, 0, 1), (5, 0, 1)]),
            ("between whole steps", true, [(0.5f, 0, 2)]),
        ];
        // Cases lie 20 steps apart so that none touches another. The tile under test is the only A
        // in its case and comes first, so the A tiles line up with the cases in Zip.
        Lay(cases.SelectMany((test, i) =>
            test.Others.Select(at => new Tile(B, at.X, 20 * i + at.Y, at.Layer)).Prepend(new Tile(A, 0, 20 * i))));

        Assert.Equal(cases.Select(test => (test.Case, test.Free)),
            cases.Zip(Board.GetAllChipsByName(A), (test, tile) => (test.Case, tile.Available)));
    }

    [Fact]
    public void Taps_select_deselect_and_match_only_free_tiles()
    {
        Play(Row(A, B, C, C, B, A).Concat(Apart(D, D)));
        Chip? After(int tap)
        {
            Game.TapTile(Tiles[tap]);
            return Board.SelectedChip;
        }

        Assert.Null(After(1));
        Assert.Equal(Tiles[6], After(6));
        Assert.Null(After(6));
        Assert.Equal(Tiles[6], After(6));
        // A free tile of another face takes over the selection from the D tile.
        Assert.Equal(Tiles[0], After(0));
        Assert.Null(After(5));
        Assert.Equal([B, C, C, B, D, D], Faces);
        // The matched pair has left the list at once, but its score has not been added yet.
        Assert.Equal(0, Board.m_scores);
        // With the outer A gone, this tile has become the end of the row and is free.
        Assert.Equal(Tiles[1], After(1));
    }

    [Fact]
    public void A_shadow_keeps_only_the_sectors_that_fall_on_tiles()
    {
        // The two casters stand alike until the tiles under the first one leave.
        Play([new(A, 0, 0), new(A, 4, 0), new(B, 0, 0, 2), new(C, 0, 40), new(C, 4, 40), new(B, 0, 40, 2)]);
        Sprite Picture(int tile) => Tiles[tile].Shadow!.Require<Image>().Sprite!;
        (bool Right, bool Below) Shaded(int tile) =>
            (Picture(tile).Texture.GetPixel(113, 90).A > 0, Picture(tile).Texture.GetPixel(60, 24).A > 0);

        Assert.Null(Tiles[0].Shadow);
        Assert.Equal([7, 8, 9, 10], Tiles[2].m_needShadowSectors);
        Assert.Equal((true, false), Shaded(2));
        // Casters with the same sectors share one picture, so when the first loses its tiles it
        // needs another and must not alter the shared one.
        Assert.Same(Picture(2), Picture(5));

        Board.RemovePair([Tiles[1], Tiles[0]], needCheckWin: false);
        Game.Wait(0.2f);
        Assert.Equal((false, false), Shaded(2));
        Assert.Equal((true, false), Shaded(5));
        Assert.Empty(BoardAsserts);
    }

    [Fact]
    public void Once_the_tiles_rest_the_board_holds_only_the_shadow_pictures_that_they_show()
    {
        Game.EnterLevel(24, 20);
        int pairs = 0, unshown = 0;
        for (; Game.TakePair(); pairs++)
        {
            Game.WaitForRest();
            Game.Wait(1);
            var held = Board.CutShadows.ToHashSet();
            var shown = Board.Node.GetAllInTree<Image>().Select(image => image.Sprite).ToHashSet();
            // Subset takes the larger set first: each shadow a tile shows must be among those the
            // board holds.
            Assert.Subset(held, Board.m_allChips.Select(tile => tile.Shadow?.Get<Image>()?.Sprite).OfType<Sprite>().ToHashSet());
            // The surplus is summed over all rounds, so a picture held too long after any pair
            // shows up in the final check.
            unshown += held.Count(cut => !shown.Contains(cut));
        }

        // Guards against a loop that ends early and so proves little.
        Assert.True(pairs > 60, $"only {pairs} pairs taken");
        Assert.Equal(0, unshown);
        Assert.Empty(BoardAsserts);
    }
}
