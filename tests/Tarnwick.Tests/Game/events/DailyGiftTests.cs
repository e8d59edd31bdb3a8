/*
 * Follows the daily gift through its table of seven prizes, which is kept as text in the profile.
 * ComeBack restarts the game a number of days later, waits for the gift and tells which day it
 * marks, and the tests then take it, close it or kill the game. What was paid is read as the
 * difference in boosters and coins.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Events;

public class DailyGiftTests : GameTest
{
    /// <summary>
    /// Runs before each test, as xunit makes a new instance of the class for every one.
    /// </summary>
    public DailyGiftTests() => Game.PrepareAt(3, 5);

    private string Table => Game.User.GetFlagByName(ProfileKeys.DailyGiftPrizes);

    [Fact]
    public void Seven_days_in_a_row_pay_the_whole_table_and_then_a_new_week_begins()
    {
        (int Boosters, int Coins, int Minutes)[] week = [(1, 0, 0), (1, 0, 0), (0, 0, 20), (0, 150, 0), (2, 0, 0), (2, 0, 0), (0, 300, 0)];
        foreach (var (index, prize) in week.Index())
        {
            Assert.Equal(index + 1, ComeBack(days: 1));
            var (boosters, coins) = (Boosters, Game.User.m_coins);
            Game.Tap("button_take");
            Game.WaitUntil(() => !Game.App.IsDialogOpen(DialogTypes.DAILY_GIFT_DIALOG));
            // Hearts are compared as time left, not as a difference, since a day away uses up what
            // was won before. Rounding turns 1199 seconds into the 20 minutes expected.
            Assert.Equal(prize, (Boosters - boosters, Game.User.m_coins - coins, (int)Math.Round(Globals.gUnlimitedHeartsTime / 60)));
        }

        Assert.Equal("", Table);
        Assert.Equal(1, ComeBack(days: 1));
        Assert.Empty(Game.Asserts);
    }

    [Fact]
    public void Closing_skips_no_prize_a_crash_repeats_none_and_a_missed_day_starts_the_same_table_again()
    {
        ComeBack(days: 1);
        string table = Table;
        Game.Tap("button_take");

        Assert.Equal(2, ComeBack(days: 1));
        Game.Escape();
        // No day has passed and the prize was not taken, so the same day is offered once more.
        Assert.Equal(2, ComeBack(days: 0));

        int boosters = Boosters;
        Game.Tap("button_take");
        Game.Wait(0.3f);
        // Two hours are more than the hour that must lie between gifts, so only the prize already
        // taken can keep the gift from coming back.
        Game.Restart(2 * 3600, killed: true);
        Assert.Equal((boosters + 1, 0), (Boosters, Game.User.GetCurrentDayluGiftDay()));

        Assert.Equal(1, ComeBack(days: 2));
        Assert.Equal(table, Table);
    }

    [Theory]
    [InlineData("bomb=1 undo=1 heart=20 coins=150 undo=2 bomb=2")]
    [InlineData("bomb undo=1 heart=20 coins=150 undo=2 bomb=2 coins=300")]
    [InlineData("cake=1 undo=1 heart=20 coins=150 undo=2 bomb=2 coins=300")]
    [ExpectsAsserts("DailyGiftDialog.cs")]
    public void A_stored_table_that_cannot_be_read_is_made_anew(string stored)
    {
        Game.User.SetFlagByName(ProfileKeys.DailyGiftPrizes, stored);
        ComeBack(days: 1);
        // Days 5 and 6 must give different boosters: the lookahead refuses "undo=2 undo=2" but
        // lets "undo=2 bomb=2" pass.
        Assert.Matches(@"^(bomb|undo|show_move)=1 \w+=1 heart=20 coins=150 (\w+)=2 (?!\2)\w+=2 coins=300$", Table);
    }

    [Theory]
    [InlineData(59, false)]
    [InlineData(61, true)]
    public void A_gift_taken_within_the_hour_by_the_steady_clock_waits_even_on_a_new_day(int minutesAgo, bool opens)
    {
        ComeBack(days: 1);
        // The gift is closed without being taken and so is still due, which leaves the time stored
        // below as the only reason to hold it back.
        Game.App.CloseAllDialogs();
        Game.Wait(1);

        var taken = Time.SteadyUtcNow - TimeSpan.FromMinutes(minutesAgo);
        Game.User.SetFlagByName(ProfileKeys.DailyGiftTicks, Stored.Text(taken.Ticks));
        Assert.Equal(opens, Game.App.CheckIfNeedStartDaylyGiftDialog() != null);
    }

    /// <summary>Answers the day that the gift marks as today.</summary>
    private int ComeBack(int days)
    {
        Game.Restart(days * Day);
        // FindIndex counts from 0 and gives -1 if nothing is marked, so the answer is 1 to 7, or 0
        // for no mark.
        return Game.WaitForGift().m_daysLabels.FindIndex(label => label.Text == "Today") + 1;
    }
}
