/*
 * Checks the game's countdown clocks in play, out of focus and across restarts: hearts, adventure,
 * treasure hunt, offers, holidays and the chosen task. Most tests set the global clocks by hand,
 * let time pass through the rig and compare what is left, usually within a second because a few
 * frames run too. BeAway turns a phrase from the test data into a sequence of focus changes,
 * passing time and restarts.
 */
using System.Globalization;
using Tarnwick.Game;

namespace Tarnwick.Tests.Shell;

public class TimerTests
{
    [Theory]
    [InlineData("focus returns")]
    [InlineData("focus returns, then a restart")]
    [InlineData("quit")]
    [InlineData("quit while unfocused")]
    [InlineData("quit in the frame that focus returns")]
    [InlineData("killed while unfocused")]
    [InlineData("killed after focus returns for an instant")]
    public void An_absence_is_taken_off_every_clock_exactly_once(string how)
    {
        var rig = new ShellRig();
        rig.User.m_hearts = 1;
        rig.User.SaveLevelResult(3, 10, 1); // the treasure hunt has begun
        rig.User.SetFlagByName(ProfileKeys.AdventureInfo, "1_1");
        (Globals.gHeartsRegenerateTime, Globals.gUnlimitedHeartsTime, Globals.gAdvTime, Globals.gAdvTimeout) = (900, 5000, 6000, 7000);
        (Globals.gTreasureEventTime, Globals.gTimeToNewTreasureEvent, Globals.gOfferTime) = (8000, 9000, 500);
        (Globals.gCurrentOffer, Globals.gNeedUpdateOfferTime, Globals.gNeedUpdateAdvTime) = (OfferType.newbie, true, true);

        BeAway(rig, how, 2000);
        rig.Wait(0.1f);

        // A heart takes 900 seconds. The clock goes from 900 to -1100, and two hearts bring it
        // back up: -1100 + 900 + 900 = 700, so 1 heart becomes 3.
        Assert.Equal(3, rig.User.m_hearts);
        Assert.Equal(700, Globals.gHeartsRegenerateTime, 1.0);
        Assert.Equal(3000, Globals.gUnlimitedHeartsTime, 1.0);
        Assert.Equal(4000, Globals.gAdvTime, 1.0);
        Assert.Equal(5000, Globals.gAdvTimeout, 1.0);
        Assert.Equal(6000, Globals.gTreasureEventTime, 1.0);
        Assert.Equal(7000, Globals.gTimeToNewTreasureEvent, 1.0);
        Assert.Equal(500, Globals.gOfferTime, 1.0); // an offer ages only in play
    }

    /// <summary>
    /// In the second row 100 - 1700 = -1600, and two periods of 900 leave 200 with two hearts
    /// gained. In the third the hearts stop at five although more time has passed, and the clock is
    /// expected at its old 100.
    /// </summary>
    [Theory]
    [InlineData(2, 100, 500, 3, 500)] // the clock goes below zero and its excess is carried
    [InlineData(2, 100, 1700, 4, 200)]
    [InlineData(4, 100, 2000, 5, 100)]
    [InlineData(9, 100, 2000, 9, 100)] // bought hearts are kept
    public void Hearts_grow_back_while_the_game_is_closed(int hearts, float clock, int away, int heartsAfter, float clockAfter)
    {
        var rig = new ShellRig();
        (rig.User.m_hearts, Globals.gHeartsRegenerateTime) = (hearts, clock);

        rig.Restart(away);
        rig.Wait(0.1f);

        Assert.Equal(heartsAfter, rig.User.m_hearts);
        Assert.Equal(clockAfter, Globals.gHeartsRegenerateTime, 1.0);
    }

    [Fact]
    public void Clocks_of_many_days_keep_time_at_a_high_frame_rate()
    {
        var rig = new ShellRig();
        (Globals.gHolydayEventTime, Globals.gAdvTime, Globals.gNeedUpdateAdvTime) = (1_800_000, 259_200, true);

        // Near 1,800,000 neighbouring single-precision numbers lie 0.125 apart, so taking 1/144 of
        // a second from such a value would change nothing. These 1440 short frames must still add
        // up to ten seconds.
        rig.Wait(10, frameTime: 1f / 144);

        Assert.Equal(1_799_990, Globals.gHolydayEventTime, 0.2);
        Assert.Equal(259_190, Globals.gAdvTime, 0.2);
    }

    [Fact]
    public void Clocks_act_when_they_run_out()
    {
        var rig = new ShellRig();
        var task = Globals.gActiveTaskInfo = new ActiveTaskInfo { m_timeLeft = 1 };
        (Globals.gHolydayEventTime, Globals.gAdvTime, Globals.gNeedUpdateAdvTime, Globals.gAdvTimeout) = (1, 1, true, 2);

        // Three seconds outlast the longest of these clocks, the adventure's timeout of two.
        rig.Wait(3);

        Assert.True(task.m_taskLose);
        // Minus one marks a holiday that is not running, as in the test of the holiday's window
        // below.
        Assert.Equal(-1, Globals.gHolydayEventTime);
        Assert.True(Globals.gNeedOpenAdventureDialog);
        Assert.Equal(259_200, Globals.gAdvTime); // ready for the next adventure, and not running
    }

    [Fact]
    public void What_the_board_credits_as_it_goes_is_in_the_last_write()
    {
        var rig = new ShellRig();
        rig.Board.Node.Add<BalloonsOnLeaving>();

        // An orderly restart destroys the board, and only then are the balloons credited, so the
        // final save has to come after that.
        rig.Restart();

        Assert.Equal(4, rig.User.GetBalloonsCount());
    }

    [Fact]
    public void The_hearts_reminder_stands_only_while_the_player_is_away()
    {
        var rig = new ShellRig();
        rig.User.SaveLevelResult(2, 3, 1);
        (rig.User.m_hearts, Globals.gHeartsRegenerateTime) = (3, 630);

        Stage.SetFocused(false);
        // Two hearts are missing from five: 630 + 900 = 1530 seconds, or 25.5 minutes, of which
        // the reminder keeps 25 whole ones.
        Assert.Equal(TimeSpan.FromMinutes(25), Assert.Single(rig.Services.Scheduled).Delay);

        Stage.SetFocused(true);
        Assert.Empty(rig.Services.Scheduled);
    }

    /// <summary>
    /// The first row lies an hour before midnight and has 3600 seconds left; the second, just past
    /// midnight, gets -1. The halloween row leaves 1600 seconds at noon, so that window ends at
    /// 12:26:40.
    /// </summary>
    [Theory]
    [InlineData("new_year", "2020-01-09T23:00:00Z", 3600)]
    [InlineData("new_year", "2020-01-10T00:00:01Z", -1)]
    [InlineData("halloween", "2017-11-01T12:00:00Z", 1600)]
    [InlineData("halloween", "2020-01-09T23:00:00Z", -1)]
    [InlineData("", "2020-01-09T23:00:00Z", -1)]
    public void Only_the_configured_holiday_runs_and_only_in_its_window(string holiday, string now, float secondsLeft)
    {
        var rig = new ShellRig(new GameOptions { PossibleHoliday = holiday }, now: DateTimeOffset.Parse(now, CultureInfo.InvariantCulture).UtcDateTime);
        rig.User.SaveLevelResult(2, 6, 1);

        // The level result is stored only after the first launch, so a second start is needed to
        // judge the holiday with it.
        rig.Restart();

        Assert.Equal(secondsLeft, Globals.gHolydayEventTime);
    }

    /// <summary>
    /// Plays one way of leaving. Apart from a plain quit, the seconds pass between losing focus and
    /// what comes next, and the restart adds none, so a clock that lost them twice would show 4000
    /// instead of 2000.
    /// </summary>
    private static void BeAway(ShellRig rig, string how, double seconds)
    {
        if (how == "quit")
        {
            rig.Restart(seconds);
            return;
        }

        Stage.SetFocused(false);
        rig.Pass(seconds);
        // False for the phrases without "focus returns", which leaves the game unfocused up to its
        // restart.
        Stage.SetFocused(how.Contains("focus returns"));
        // Focus comes and goes with no frame between, so the absence has to be settled by the
        // focus change itself or by the next launch.
        if (how.EndsWith("for an instant", StringComparison.Ordinal))
            Stage.SetFocused(false);
        // Only phrases that begin this way get frames before the restart; quitting "in the frame
        // that focus returns" restarts before any has run.
        if (how.StartsWith("focus returns", StringComparison.Ordinal))
            rig.Wait(0.1f);
        if (how != "focus returns")
            rig.Restart(killed: how.StartsWith("killed", StringComparison.Ordinal));
    }

    private sealed class BalloonsOnLeaving : Component
    {
        protected override void OnDestroy() => Globals.User.ChangeBalloonsCount(4);
    }
}
