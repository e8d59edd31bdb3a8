/*
 * Checks how the view scales and centres the tiles as the outline changes, and that a resting
 * board allocates no memory. The view moves over time, so tests compare FaceRect before and after
 * a wait. The scale lives in Globals and outlasts a level, which is why one test spoils it first.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Board;

public class FitTests : BoardTest
{
    /// <summary>
    /// The A pair marks both ends, from -30 to 50, so taking it shrinks the outline to two adjacent
    /// tiles.
    /// </summary>
    private static readonly Tile[] Wide = [new(A, -30, 0), new(B, 0, 0), new(B, 4, 0), new(A, 50, 8)];

    [Theory]
    [InlineData(3)]
    [InlineData(1.02f)]
    public void A_level_fills_the_width_whatever_scale_the_last_one_ended_with(float lastScale)
    {
        Globals.gChipsLayerScale = lastScale;
        Play(Wide);

        Assert.Equal(-515, Tiles[0].FaceRect.X, 1f);
        Assert.Equal(515 - 8.5f, Tiles[3].FaceRect.Max.X, 1f);
    }

    [Theory]
    [InlineData(1)] // the closer view is still only planned
    [InlineData(2.6f)] // it is on its way
    [InlineData(5)]
    public void The_view_closes_in_on_what_is_left_and_undo_widens_it_again(float pause)
    {
        Play(Wide);
        var before = Tiles[1].FaceRect;
        Game.TapPair(Tiles[0], Tiles[3]);
        Game.Wait(pause);
        // Only the five-second pause lets the scale reach its maximum; after 1 and 2.6 seconds the
        // undo has to cut the change short.
        Assert.Equal(pause > 4, Board.m_chipsLayer.Scale.X == Globals.gChipsLayerMaxScale);

        Use(Board.m_buttonUndoHint);
        Game.Wait(5);
        Assert.Equal(before, Tiles[1].FaceRect);
    }

    [Fact]
    public void The_view_follows_a_large_change_of_the_outline_but_not_a_small_one_after_it()
    {
        Play([new(A, -30, 0), new(A, 50, 0), new(B, 0, 20), new(B, 6, 20), new(C, 0, 2), new(C, 6, 2)]);
        var start = Tiles[0].FaceRect;
        // Taking B shrinks the rows from 0 to 20 down to 0 to 2, a large change; taking C then
        // removes only those last 2 steps.
        Take(2, 3);
        Game.Wait(6);
        var centred = Tiles[0].FaceRect;
        Assert.NotEqual(start, centred);

        Take(4, 5);
        Game.Wait(6);
        Assert.Equal(centred, Tiles[0].FaceRect);
    }

    [Fact]
    public void An_idle_board_allocates_nothing()
    {
        Game.EnterLevel(21, 12);
        Game.TakePair();
        Game.MoveTo(Board.m_allChips[^1].FaceRect.Center);
        // The pair's effects and the view's movement must be over before allocations are counted.
        Game.Wait(25);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Game.Wait(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
