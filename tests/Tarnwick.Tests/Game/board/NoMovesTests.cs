/*
 * Checks how the board notices that no pair can be taken and what the dialog then sells: a
 * shuffle, or a bomb where shuffling cannot help. The tests build stuck layouts, often a row A B A
 * B beside a loose pair, and take the loose pair to bring the dialog up. Buy presses its button,
 * after which the tests wait on Board.m_state or on the next dialog and compare faces, coins and
 * positions.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Board;

public class NoMovesTests : BoardTest
{
    [Fact]
    public void A_stuck_board_keeps_its_faces_until_the_shuffle_is_paid_for()
    {
        Play(Apart(C, C).Concat(Row(A, B, A, B)));
        // Starts at 3 and must end at 2, so a level won with a bought shuffle lowers the count.
        User.SetIntFlag(ProfileKeys.HardChipsCount, 3);
        Take(0, 1);
        Game.WaitForDialog<NoMovesDialog>();
        Assert.Equal([A, B, A, B], Faces);
        // The shuffle may only move faces between tiles, so the positions are kept here and
        // compared once the tiles are at rest.
        var homes = Board.m_allChips.ConvertAll(tile => tile.Node.Position);

        Buy();
        Game.WaitUntil(() => Board.m_state == GameBoardState.PLAY);
        Game.WaitForRest();
        Assert.Equal(homes, Board.m_allChips.Select(tile => tile.Node.Position));
        Assert.Equal(1000 - Globals.gShuffleChipsPrice[0], User.GetCoinsCount());
        Assert.True(Game.ClearBoard());
        Assert.Equal(2, User.GetIntFlagByName(ProfileKeys.HardChipsCount));
    }

    [Fact]
    public void The_bomb_is_offered_again_and_again_while_no_shuffle_can_help()
    {
        // The bomb spares special tiles, so the lower pair is the one that stays.
        Globals.gBombHintRemovePairsCount = 1;
        // All four tiles lie on one spot, one above the other, so no exchange of faces can free a
        // pair. The first bomb takes the A pair and the second the magnets.
        Play([new(SpecialFaces.Magnet, 0, 0), new(SpecialFaces.Magnet, 0, 0, 2), new(A, 0, 0, 3), new(A, 0, 0, 4)]);
        Buy();
        Game.WaitUntil(() => Game.Tiles == 2);
        Buy();

        Game.WaitUntil(() => Board.m_state == GameBoardState.LEVEL_COMPLETE);
        // Two purchases took 200 of the 1000 coins.
        Assert.Equal(800, User.GetCoinsCount());
    }

    [Fact]
    public void A_shuffle_that_cannot_succeed_puts_the_faces_back_and_asks_again()
    {
        Play([new(A, 0, 0), new(A, 0, 0, 2), new(B, 0, 0, 3), new(B, 0, 0, 4), new(C, 0, 0, 5), new(C, 8, 0)]);
        // Tile 5 turns from C into D, which leaves C and D without partners. The faces expected
        // below are therefore in the order they had before the shuffle, with D last.
        Tiles[5].SetImageName(D);
        Board.ChipsFlyAwayForShuffle(0);

        Game.WaitForDialog<NoMovesDialog>();
        Assert.Equal([A, A, B, B, C, D], Faces);
    }

    [Fact]
    public void A_joker_and_a_star_tile_are_no_move()
    {
        Play(Apart(A, A).Concat(Row(Joker, Star, Joker, Star)), twilight: true);
        Take(0, 1);

        Game.WaitForDialog<NoMovesDialog>();
        Assert.Equal([Joker, "", Joker, ""], Faces);
    }

    [Fact]
    public void An_undo_that_leaves_no_move_is_noticed()
    {
        Play(Row(A, B, A, B).Concat(Apart(C, C)));
        // Takes the two A's directly, as one of them lies inside the row. The B's are then a move,
        // and they stop being one when the undo brings the A's back.
        Board.RemovePair([Tiles[0], Tiles[2]], needCheckWin: false);
        // Breaks up the C pair, which would otherwise remain a move after the undo.
        Tiles[4].SetImageName(D);
        Game.WaitForRest();
        Assert.False(Board.m_wasNoMovesSituation);

        Use(Board.m_buttonUndoHint);
        Game.WaitForDialog<NoMovesDialog>();
    }

    [Fact]
    public void The_board_is_not_stuck_while_the_star_pair_is_still_in_the_air()
    {
        Play(Apart(C, C, Star, Star).Concat(Row(A, B, A, B)), twilight: true);
        Game.TapPair(Tiles[0], Tiles[1]);
        // Only the row A B A B is left on the board now, but the star pair in flight is about to
        // sweep it, so the level is complete and not stuck.
        Take(2, 3);

        Assert.Equal((false, GameBoardState.LEVEL_COMPLETE), (Board.m_wasNoMovesSituation, Board.m_state));
    }

    private void Buy()
    {
        // Waits for a dialog that is fully shown and not closing, so a second call cannot press
        // the button of the dialog that the first call has just dismissed.
        Game.WaitUntil(() => Game.App.GetDialog<NoMovesDialog>() is { m_isFullShown: true, m_onClose: false });
        Game.Tap("button_shuffle");
    }
}
