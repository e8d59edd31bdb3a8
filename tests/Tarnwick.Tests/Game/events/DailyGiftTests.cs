using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Events;

public sealed class DailyGiftTests : IDisposable
{
    private const int Day = 24 * 3600;

    private readonly Playtester game = new Playtester().PrepareAt(3, 5);

    private string Table => game.User.GetFlagByName(ProfileKeys.DailyGiftPrizes);

    private int Boosters => new[] { ProfileKeys.BombHint, ProfileKeys.UndoHint, ProfileKeys.MoveHint }.Sum(game.User.GetHintCount);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Seven_days_in_a_row_pay_the_whole_table_and_then_a_new_week_begins()
    {
        (int Boosters, int Coins, int Minutes)[] week = [(1, 0, 0), (1, 0, 0), (0, 0, 20), (0, 150, 0), (2, 0, 0), (2, 0, 0), (0, 300, 0)];
        foreach (var (index, prize) in week.Index())
        {
            Assert.Equal(index + 1, ComeBack(days: 1));
            var (boosters, coins) = (Boosters, game.User.m_coins);
            game.Tap("button_take");
            game.WaitUntil(() => !game.App.IsDialogOpen(DialogTypes.DAILY_GIFT_DIALOG));
            Assert.Equal(prize, (Boosters - boosters, game.User.m_coins - coins, (int)Math.Round(Globals.gUnlimitedHeartsTime / 60)));
        }

        Assert.Equal("", Table);
        Assert.Equal(1, ComeBack(days: 1));
        Assert.Empty(game.Asserts);
    }

    [Fact]
    public void Closing_skips_no_prize_a_crash_repeats_none_and_a_missed_day_starts_the_same_table_again()
    {
        ComeBack(days: 1);
        string table = Table;
        game.Tap("button_take");

        Assert.Equal(2, ComeBack(days: 1));
        game.Escape();
        Assert.Equal(2, ComeBack(days: 0));

        int boosters = Boosters;
        game.Tap("button_take");
        game.Wait(0.3f);
        game.Restart(2 * 3600, killed: true);
        Assert.Equal((boosters + 1, 0), (Boosters, game.User.GetCurrentDayluGiftDay()));

        Assert.Equal(1, ComeBack(days: 2));
        Assert.Equal(table, Table);
    }

    [Theory]
    [InlineData("bomb=1 undo=1 heart=20 coins=150 undo=2 bomb=2")]
    [InlineData("bomb undo=1 heart=20 coins=150 undo=2 bomb=2 coins=300")]
    [InlineData("cake=1 undo=1 heart=20 coins=150 undo=2 bomb=2 coins=300")]
    public void A_stored_table_that_cannot_be_read_is_made_anew(string stored)
    {
        game.User.SetFlagByName(ProfileKeys.DailyGiftPrizes, stored);
        ComeBack(days: 1);
        Assert.Matches(@"^(bomb|undo|show_move)=1 \w+=1 heart=20 coins=150 (\w+)=2 (?!\2)\w+=2 coins=300$", Table);
    }

    /// <summary>Answers the day that the gift marks as today.</summary>
    private int ComeBack(int days)
    {
        game.Restart(days * Day);
        return game.WaitForGift().m_daysLabels.FindIndex(label => label.Text == "Today") + 1;
    }
}
