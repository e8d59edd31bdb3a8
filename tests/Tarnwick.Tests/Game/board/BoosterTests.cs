/*
 * Checks the bomb, show-moves and undo boosters: what they do to the tiles and what they cost in
 * stock or coins. Each test lays its tiles with Play and presses the board's buttons, starting
 * from the 1000 coins that BoardTest grants. Use waits until everything rests, while a bare
 * Game.Tap does not, which lets a test act while a booster is still at work.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Board;

public class BoosterTests : BoardTest
{
    [Fact]
    public void A_bomb_takes_five_pairs_for_stock_or_else_coins_and_can_end_the_level()
    {
        User.SetIntFlag(ProfileKeys.HintCount(ProfileKeys.BombHint), 1);
        Play(Apart(A, A, A, A, A, A).Concat(Row(A, B, C, D, A, B, C, D)));

        // The second press comes while the first bomb is at work and must cost nothing: of 14
        // tiles 4 remain, the stock falls from 1 to 0 and the coins stay at 1000.
        Game.Tap(Board.m_buttonBombHint.Node);
        Use(Board.m_buttonBombHint);
        Assert.Equal((4, 0, 1000), (Game.Tiles, User.GetHintCount(ProfileKeys.BombHint), User.GetCoinsCount()));

        // With the stock used up this bomb costs 100 coins, and the two pairs left are fewer than
        // the five it could take.
        Board.BombHint();
        Game.WaitUntil(() => Board.m_state == GameBoardState.LEVEL_COMPLETE);
        Assert.Equal(900, User.GetCoinsCount());
    }

    [Fact]
    public void Without_coins_a_booster_opens_the_shop_whose_taps_stay_off_the_tiles()
    {
        Play(Apart(A, A));
        User.m_coins = 0;
        Game.Tap(Board.m_buttonBombHint.Node);
        Assert.Single(Game.Dialogs);
        Game.TapTile(Tiles[0]);

        Assert.Equal((false, null), (Board.m_onBombHintAction, Board.SelectedChip));
    }

    [Fact]
    public void Show_moves_is_paid_once_and_lasts_for_five_hinted_pairs()
    {
        Play(Apart([.. Enumerable.Repeat(A, 16)]));
        Game.Tap(Board.m_buttonMovesHint.Node);
        Game.Tap(Board.m_buttonMovesHint.Node);
        Game.Wait(0.5f);
        Take(14, 15);
        Assert.Equal((900, 5), (User.GetCoinsCount(), Board.m_showMovesHintCount));

        for (int hint = 0; hint < 5; hint++)
        {
            Assert.True(Board.m_needShowMoves);
            Game.TapPair(Board.m_availableMoveInHint![0], Board.m_availableMoveInHint[1]);
            Game.Wait(0.5f);
        }

        // Sixteen tiles less the first pair and five hinted ones leave four, so the hints end by
        // their count and not for want of pairs.
        Assert.False(Board.m_needShowMoves);
    }

    [Fact]
    public void Undo_restores_places_cover_and_drawing_order_and_keeps_the_score()
    {
        Play([new(A, 0, 0), new(A, 4, 0), new(B, 0, 0, 2), new(C, 4, 0, 2), new(B, 0, 4, 2), new(C, 4, 4, 2)]);
        // The list follows the order of the node tree, so comparing it also checks which tile is
        // drawn over which.
        List<(string, Vector2, bool)> Drawn() =>
            [.. Board.Node.GetAllInTree<Chip>().Select(tile => (tile.Name, tile.Node.Position, tile.Available))];
        var before = Drawn();
        // Nothing has been taken yet, so this press has no pair to bring back. All three presses
        // in this test together cost 20 coins.
        Use(Board.m_buttonUndoHint);
        Take(2, 4);
        Take(5, 3);
        // This undo is still under way when the next begins, so both must restore their pairs
        // without waiting for each other.
        Game.Tap(Board.m_buttonUndoHint.Node);
        Use(Board.m_buttonUndoHint);

        Assert.Equal(before, Drawn());
        Assert.Equal((20, 980), (Board.m_scores, User.GetCoinsCount()));
        Assert.Empty(BoardAsserts);
    }

    [Theory]
    [InlineData(Joker, B, B)]
    [InlineData(SpecialFaces.Freeze, SpecialFaces.Freeze, SpecialFaces.Freeze)]
    [InlineData(SpecialFaces.Coins, SpecialFaces.Coins, "f")]
    public void Undo_brings_back_no_joker_and_no_coins(string first, string second, string restored)
    {
        Play(Apart(first, second, first, second));
        Take(0, 1);
        Use(Board.m_buttonUndoHint);

        // The restored pair stands at the end of the list, behind the untouched one. For a joker
        // and B the faces then read joker, B, B, B.
        Assert.Equal(Faces[2], Faces[3]);
        Assert.StartsWith(restored, Faces[2]);
    }

    [Fact]
    public void A_tile_that_undo_covers_again_is_neither_selected_nor_hinted_any_more()
    {
        Play([new(A, 0, 0), new(A, 6, 0), new(B, 0, 0, 2), new(B, 12, 0)]);
        Take(2, 3);
        Use(Board.m_buttonMovesHint);
        // The undo is tapped without a wait, so Tiles[0] is selected and hinted while the B that
        // covers it is still on its way back.
        Game.Tap(Board.m_buttonUndoHint.Node);
        Board.ClickOnChip(Tiles[0]);
        Board.m_availableMoveInHint = [Tiles[0], Tiles[1]];
        Game.WaitForRest();

        Assert.Null(Board.SelectedChip);
        Assert.DoesNotContain(Tiles[0], Board.m_availableMoveInHint ?? []);
    }
}
