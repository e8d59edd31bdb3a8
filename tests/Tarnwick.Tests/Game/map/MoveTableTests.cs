/*
 * Feeds small tables of rows to an IslandMoveController and reads back where the island stands,
 * how large it is and how opaque. A row reads x_y_scaleX_scaleY_alpha, and its path is stretched
 * to the distance between start and target. The table is either played by time through Update or
 * placed by a swipe distance through GetPosToSwipe.
 */
using Tarnwick.Game;
using Tarnwick.Tests.Core;

namespace Tarnwick.Tests.Map;

public class MoveTableTests : CoreTest
{
    private static readonly Vector2 Start = new(540, 960);

    [Fact]
    public void Rows_are_stretched_to_the_target_and_played_at_75_a_second()
    {
        // Rows 0 to 75 make 75 steps, which last one second: 50 frames of 0.02, with one more
        // allowed for rounding.
        var table = Table(1, [.. Enumerable.Range(0, 76).Select(row => $"{row}_{row}_1_2_0.5")]);
        int frames = 0;
        do
        {
            Stage.Step(0.02f);
            frames++;
        }
        while (!table.Update());

        Assert.InRange(frames, 50, 51);
        Assert.Equal(0, Vector2.Distance(new Vector2(1540, 760), table.GetPosNow()), 0.01f);
        Assert.Equal((new Vector2(1, 2), 0.5f), (table.GetScaleNow(), table.GetAlpahNow()));
        Assert.Equal(table.GetScaleNow(), table.GetScaleFromSwipe());
    }

    [Theory]
    [InlineData(-750, -210, 810, 1.5f)]
    [InlineData(750, 1290, 810, 1.5f)] // mirrored to the right
    [InlineData(0, 540, 960, 3)]
    [ExpectsAsserts("IslandMoveController.cs")]
    public void A_swipe_stands_between_two_rows_and_a_bad_row_is_skipped(float delta, float x, float y, float scale)
    {
        // The last row (100, 20) is stretched by 10 to (1000, 200). A swipe of 750 falls on x 75,
        // halfway between the last two rows: y is 960 - 150 = 810 and the scale lies between 2 and
        // 1 at 1.5. The row with four fields is left out and counts as one failure.
        var table = Table(-1, "0_0_3_3_1", "1_2_3_4", "50_10_2_2_1", "100_20_1_1_1");
        Assert.Equal(new Vector2(x, y), table.GetPosToSwipe(delta));
        Assert.Equal(new Vector2(scale), table.GetScaleFromSwipe());
        Assert.Equal(1, Failures);
    }

    [Fact]
    public void A_table_without_a_path_leaves_the_island_in_place()
    {
        Assert.Equal(Start, Table(1).GetPosNow());
        // A single row at zero has no length to stretch, so even a swipe of 100 does not move the
        // island.
        Assert.Equal(Start, Table(1, "0_0_1_1_1").GetPosToSwipe(100));
    }

    private static IslandMoveController Table(float side, params string[] rows) => new(Start, side, rows, Start + new Vector2(1000, 200));
}
