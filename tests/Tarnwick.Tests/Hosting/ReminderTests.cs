/*
 * Spends all hearts and leaves the game twice, for half an hour and for two hours, expecting the
 * notification only from the longer absence.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Hosting;

public class ReminderTests
{
    [Fact]
    public void Full_hearts_are_announced_only_if_the_player_is_still_away()
    {
        using var game = new Playtester();
        game.PrepareAt(2, 4, StorePlay.SpendAllHearts).Settle();

        game.Away(30 * 60);
        Assert.Empty(game.Host.Notifications);

        game.Away(2 * 3600);
        Assert.Equal([(GameRun.Title, game.App.GetGameText(TextIds.HeartsAreFull))], game.Host.Notifications);
    }
}
