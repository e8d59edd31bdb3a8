/*
 * Opens the treasure hunt of the premium variant on a Playtester of its own, and checks that level
 * 3 still gives its free prize while no advertisement button is visible.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Events;

public sealed class PremiumTreasureTests
{
    [Fact]
    public void The_premium_hunt_offers_no_prize_for_an_advertisement()
    {
        using var game = new Playtester(new PlaytestOptions().With(options => options with { Variant = GameVariant.Premium }));
        game.PrepareTreasure(reached: 2, balloons: 10).OpenTreasure();
        Assert.NotNull(game.FindTappable("level_3/button_take"));
        Assert.Null(game.FindVisible("button_take_ad"));
        Assert.Empty(game.Asserts);
    }
}
