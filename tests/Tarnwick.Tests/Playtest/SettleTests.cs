/*
 * Checks that Settle and PlayLevel find their way back to a playable map, whether a level was
 * broken off at some moment or a button has opened something over the map.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Playtest;

public class SettleTests
{
    [Fact]
    public void The_map_is_reached_from_any_moment_of_a_round_trip()
    {
        // The first level has a lesson that only pairs end; the later one has the card's advertisement and the forced one.
        foreach (var (island, level) in new[] { (1, 1), (2, 2), (4, 2) })
        {
            // Breaks off at 1, 5, 9 and so on up to 49 seconds, which makes 13 games for each
            // level.
            for (int seconds = 1; seconds < 50; seconds += 4)
            {
                using var game = new Playtester(new PlaytestOptions { Seed = seconds });
                if (island > 1)
                    game.PrepareAt(island, level);
                game.Settle();
                // The first attempt is dropped wherever it stands; the second must get out of
                // there and win.
                game.InterruptAfter(seconds, () => game.PlayLevel(island, level));

                Assert.True(game.PlayLevel(island, level).Won);
                Assert.Empty(game.Asserts);
            }
        }
    }

    [Theory]
    [InlineData("button_options")]
    [InlineData("button_buy_coins")]
    [InlineData("button_locker")]
    [InlineData("button_treasure")]
    [InlineData("button_twilight")]
    [InlineData("button_forward")]
    public void A_level_can_be_played_after_pressing(string button)
    {
        using var game = new Playtester();
        game.PrepareAt(4, 2).Settle();
        game.Tap(button);
        game.Settle();

        // The twilight button can leave the game in the other world, where 4, 2 is not the level
        // to play.
        var (island, level) = Globals.IsTwilight ? (1, 1) : (4, 2);
        game.PlayLevel(island, level);
        Assert.True(game.User.GetLevelResult(island, level) > 0);
        Assert.Empty(game.Asserts);
    }
}
