/*
 * Plays the holiday trails of Halloween and New Year, where ten levels fill a locker that opens at
 * 20 stars and unlocks a set of tiles. Each test builds its own Playtester, because the holiday
 * has to be chosen in the options before the game starts. Levels are played through HolydaysDialog
 * or filled in with PrepareHoliday, and kills and restarts show what the profile has kept.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Events;

public class HolidayTests
{
    [Theory]
    [InlineData(HolydaysDialog.Halloween, TileSets.Halloween, 0)]
    [InlineData(HolydaysDialog.NewYear, TileSets.NewYear, 500)]
    public void A_holiday_is_played_from_its_tutorial_to_its_prize_which_is_given_once(string name, int tileSet, int reward)
    {
        using var game = new Playtester(new PlaytestOptions().During(name));
        game.PrepareAt(3, 4);
        game.WaitForPhrase();
        Assert.NotNull(game.FindVisible("button_holydays"));
        game.Tap(game.App.Map!.m_buttonHolydays.Node);
        var holiday = game.WaitForDialog<HolydaysDialog>();
        // The tutorial has to be gone as well, leaving the holiday alone on the screen.
        game.WaitUntil(() => game.App.GetDialogsCount() == 1);
        var (coins, stars) = (game.User.m_coins, game.User.GetStarsCount());

        for (int level = 1; level <= 10; level++)
        {
            holiday = game.PlayTrailLevel<HolydaysDialog>(level, 2);
            // The counter starts from the old sum and rises when the stars arrive: level 3 goes
            // from 4/20 to 6/20. None may fly to the map's own star count, which is compared again
            // at the end.
            Assert.Equal(($"{2 * level - 2}/20", 0), (holiday.m_lockerStarLabel.Text, game.App.Map!.StarsInFlight));
            game.WaitUntil(() => holiday.m_lockerStarLabel.Text == $"{2 * level}/20");
            if (level != 5)
                continue;

            // A reward in coins marks the New Year case, the only one with decorations: three are
            // up halfway.
            Assert.Equal(reward > 0 ? 3 : 0, holiday.m_newYearObjects.Count(decoration => decoration.Active));
            // Level 6 then expects to start from 10/20, so progress lost in the kill would show at
            // once.
            game.Restart(3600, killed: true);
            game.Settle().OpenHoliday();
        }

        game.WaitUntil(() => !holiday.Exists());
        Assert.IsType(reward > 0 ? typeof(IslandCompleteDialog) : typeof(WinNewSetDialog), game.TopDialog());
        game.Settle();
        Assert.True(Playtester.IsVisible(game.App.Map!.CurrentIsland!.m_islandObj.Require("back")));
        Assert.Null(game.FindVisible("button_holydays"));

        game.Restart();
        Assert.Null(game.Settle().FindVisible("button_holydays"));
        // Checked after another restart, so the coins must have been saved and paid only once.
        Assert.Equal((coins + reward, stars, true), (game.User.m_coins, game.User.GetStarsCount(), TileSets.IsUnlocked(tileSet)));
        Assert.Empty(game.Asserts);
    }

    [Fact]
    public void Quitting_before_the_new_year_reward_keeps_it_waiting_and_a_kill_while_it_flies_keeps_it()
    {
        using var game = new Playtester(new PlaytestOptions().During(HolydaysDialog.NewYear));
        game.PrepareHoliday([.. Enumerable.Repeat(2, 10)]);
        int coins = game.User.m_coins;
        game.OpenHoliday();
        game.WaitForDialog<IslandCompleteDialog>();
        game.Restart(killed: true);

        game.Settle().OpenHoliday();
        var card = game.WaitForDialog<IslandCompleteDialog>();
        // The button is tapped only after the card has finished appearing.
        game.WaitUntil(() => !card.m_onShowAnim);
        game.Tap(card.m_takeButton.Node);
        // There is no wait after the tap: the coins must be in the profile before they are seen to
        // arrive, or the kill below would lose them.
        Assert.Equal(coins + 500, game.User.m_coins);
        game.Restart(killed: true);

        Assert.Null(game.Settle().FindVisible("button_holydays"));
        Assert.Equal(coins + 500, game.User.m_coins);
    }

    [Fact]
    public void A_holiday_that_ends_during_one_of_its_levels_does_not_open_again()
    {
        using var game = new Playtester(new PlaytestOptions().During(HolydaysDialog.Halloween));
        game.PrepareHoliday(3);
        game.OpenHoliday();
        game.StartTrailLevel(2);
        // Thirty days in seconds, enough to carry the running level past the end of the holiday.
        game.Away(30 * 24 * 3600);
        game.FinishLevel(PlayStyle.Quick);
        game.WaitForScene(SceneNames.Map);

        Assert.DoesNotContain(DialogNames.Holidays, game.Dialogs);
        game.PlayLevel(3, 4);
        Assert.Empty(game.Asserts);
    }

    [Fact]
    public void One_star_short_the_locker_explains_itself_and_a_touched_star_opens_it_even_for_an_owner_of_the_new_year_tiles()
    {
        using var game = new Playtester(new PlaytestOptions().During(HolydaysDialog.Halloween));
        // 1 + 9 * 2 = 19 stars, one below the 20 that open the locker.
        game.PrepareHoliday(1, 2, 2, 2, 2, 2, 2, 2, 2, 2);
        // Owning the other holiday's tiles must not make this one count as finished.
        TileSets.Unlock(TileSets.NewYear);
        Globals.gPlayedLvlNewStars = 3;
        var holiday = game.OpenHoliday();
        game.Wait(2);
        game.Tap(holiday.m_lockerObj);
        Assert.True(game.ReadTutorial());
        Assert.Equal(("19/20", false), (holiday.m_lockerStarLabel.Text, holiday.IsOnClose));

        holiday = game.PlayTrailLevel<HolydaysDialog>(1, 2);
        game.Wait(1.5f);
        // Level 1 goes from 1 star to 2, so only the one new star drops, and Single would throw on
        // more. Moving onto it collects it, which brings the sum to 20.
        game.MoveTo(holiday.m_dropItems.Single().Node.WorldPosition);
        game.WaitUntil(() => TileSets.IsUnlocked(TileSets.Halloween), 2);
    }
}
