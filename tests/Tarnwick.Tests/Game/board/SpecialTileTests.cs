/*
 * Checks what the special tiles do when their pair is taken: jokers, coins, magnets, freezes,
 * balloons and the twilight star pair. Each test lays the special pairs apart from the rest with
 * Play, takes them by index, and reads the outcome from the faces left, the board's counters or
 * the profile. Indexes refer to the tiles still on the board, so a second Take has to allow for
 * the pair already gone.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Board;

public class SpecialTileTests : BoardTest
{
    private const string Coins =
        SpecialFaces.Coins, Magnet = SpecialFaces.Magnet, Freeze = SpecialFaces.Freeze, Balloon = SpecialFaces.Balloon;

    [Fact]
    public void A_joker_has_its_partners_effect_and_leaves_its_face_to_the_other_joker()
    {
        Play(Apart(Joker, Coins, Joker, Coins, A, A));
        // The pay is read from the settings for the player's level, so the test holds whatever the
        // amount is.
        int pay = CommonFunctions.GetSpecialChipSettingsByName(Coins)!.GetSettingsByLvl(User.GetLevelUp())!.m_force;

        Take(0, 1);
        // The first joker went with a coin tile, so the joker left over now shows the coin face
        // and pairs with the other coin tile.
        Assert.Equal([Coins, Coins, A, A], Faces);
        Assert.Equal(1000 + pay, User.GetCoinsCount());
        Take(2, 3);
        Assert.Equal(1000 + 2 * pay, User.GetCoinsCount());
    }

    [Fact]
    public void A_magnet_pulls_out_one_more_pair_even_a_buried_one()
    {
        Play(Apart(Magnet, Magnet).Concat(Row(A, B, A, B)));
        Take(0, 1);

        // The row has no move of its own. The magnet takes both A's or both B's, one of which lies
        // inside the row, so the two tiles left share a face and count as a move.
        Assert.Single(Faces.Distinct());
        Assert.Equal(2, Board.m_collectedPairsCount);
        Assert.False(Board.m_wasNoMovesSituation);
    }

    [Fact]
    public void Each_freeze_holds_the_multiplier_for_ten_seconds()
    {
        Play(Apart(Freeze, Freeze, Freeze, Freeze, A, A));
        Take(0, 1);
        Take(2, 3);
        // Two freezes add up to 20 seconds, so the multiplier must not have moved after 18.
        Game.Wait(18);
        Assert.Equal((2f, true), (Board.m_scoresCollectMult, Board.m_comboFreezeObj.Active));

        Game.Wait(2);
        // The multiplier has just begun to sink from 2, so its whole part is 1.
        Assert.Equal((1, false), ((int)Board.m_scoresCollectMult, Board.m_comboFreezeObj.Active));
    }

    [Fact]
    public void Balloons_are_credited_on_quitting_except_those_taken_back()
    {
        Play(Apart(Balloon, Balloon, Balloon, Balloon, A, A));
        Take(0, 1);
        Take(2, 3);
        // Takes back the second balloon pair, so only the first is credited.
        Use(Board.m_buttonUndoHint);
        Game.Restart();

        Assert.Equal(1, User.GetBalloonsCount());
    }

    [Fact]
    public void The_star_pair_sweeps_the_board_and_every_pair_counts_before_the_win_dialog()
    {
        Globals.gDynamicStarCoeff = 0.8f;
        Play(Apart([Star, Star, .. Enumerable.Repeat(A, 70)]), twilight: true);
        Game.TapPair(Tiles[0], Tiles[1]);
        // With the star pair in flight the undo must do nothing: 70 tiles stay and no coins are
        // spent.
        Game.Tap(Board.m_buttonUndoHint.Node);
        Assert.Equal((70, 1000), (Game.Tiles, User.GetCoinsCount()));

        Game.WaitUntil(() => Game.App.GetDialog<WinDialog>() != null);
        // Both values are read as soon as the dialog appears. The ten seconds after that show that
        // no late pair adds to the score.
        int saved = User.GetLevelResult(5, 1), scores = Board.m_scores;
        Game.Wait(10);
        Assert.Equal((3, scores), (saved, Board.m_scores));
        Assert.Equal(0.9f, Globals.gDynamicStarCoeff, 0.001f);
        Assert.Empty(Board.Node.GetAllInTree<Chip>());
    }

    [Fact]
    [ExpectsAsserts("GameBoard.SpecialEffects.cs")]
    public void The_sweep_clears_tiles_without_partners_too()
    {
        // Three A's, a B and a C cannot all be paired, and a second star pair lies among them, yet
        // the sweep has to leave nothing.
        Play(Apart(Star, Star, A, A, A, B, C, Star, Star), twilight: true);
        Take(0, 1);

        Assert.Equal((0, GameBoardState.LEVEL_COMPLETE), (Game.Tiles, Board.m_state));
    }
}
