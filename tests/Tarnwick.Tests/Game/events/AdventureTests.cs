/*
 * Plays the adventure, a trail of ten levels that counts down from 21 stars and pays prizes from
 * chests on the way. The tests either play the levels through the dialog or write results into the
 * profile with PrepareAdventure and SaveAdventureLevelResult, then open the dialog to see what it
 * makes of them. Time is moved with Away and Restart to reach the end of an adventure or of the
 * pause after it. Progress is read from the profile and from global timers, so it can be compared
 * across a restart.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Events;

public class AdventureTests : GameTest
{
    /// <summary>
    /// Adds up to 3 + 9 * 2 = 21 stars, exactly what the final chest asks for, so the next opening
    /// of the dialog goes on to the reward.
    /// </summary>
    private static readonly int[] AllWon = [3, 2, 2, 2, 2, 2, 2, 2, 2, 2];

    private string StoredLevels => Game.User.GetFlagByName(ProfileKeys.AdventureInfo);

    /// <summary>Boosters, and quarter hours of unlimited hearts.</summary>
    private int Prizes => Boosters + (int)MathF.Ceiling(Globals.gUnlimitedHeartsTime / 900);

    private bool ButtonShows => Game.App.Map!.m_adventureButton.Node.Active;

    [Fact]
    public void An_adventure_is_played_from_its_tutorial_to_the_final_chest_and_returns_after_a_day()
    {
        Game.PrepareAt(6, 1);
        Game.WaitUntil(() => Game.App.IsDialogOpen(DialogTypes.TUTORIAL_DIALOG), 40);
        // The tutorial is still open after it has been read. It goes away once the map button has
        // been tapped.
        Assert.False(Game.ReadTutorial());
        Game.Tap(Game.App.Map!.m_adventureButton.Node);
        var adventure = Game.WaitForDialog<AdventureDialog>();
        Game.WaitUntil(() => Game.App.IsUpperDialog(adventure) && !Game.App.IsDialogOpen(DialogTypes.TUTORIAL_DIALOG));
        // Entries are parted by spaces and begin with a number before an underscore. Distinct
        // keeps the order of first appearance, so 3, 4 and 5 must also turn up in that order.
        Assert.Equal(["3", "4", "5"], StoredLevels.Split(' ').Select(level => level.Split('_')[0]).Distinct());
        // Time left is rounded up to whole quarter hours, so 890 of 900 seconds still count as one
        // prize while the clock runs.
        int prizes = Prizes;

        for (int level = 1; level <= 9; level++)
        {
            // The dialog first shows the old count and then lets the new stars arrive. Level 1
            // goes from 21 to 19, level 9 from 5 to 3.
            adventure = Game.PlayTrailLevel<AdventureDialog>(level, 2);
            Assert.Equal($"{23 - 2 * level}", adventure.m_labelStars.Text);
            Game.WaitUntil(() => adventure.m_labelStars.Text == $"{21 - 2 * level}");
            // Whole division makes the prizes come after levels 2, 5 and 8: (2 + 1) / 3 = 1, (5 +
            // 1) / 3 = 2, (8 + 1) / 3 = 3.
            Assert.Equal(prizes + (level + 1) / 3, Prizes);
        }

        // The last stars are still in the air when the chest is told to open.
        adventure = Game.PlayTrailLevel<AdventureDialog>(10, 3);
        Game.WaitUntil(() => Game.Texts.Contains("x100"));
        Game.WaitUntil(() => !adventure.Exists() && !ButtonShows);
        Assert.Equal((prizes + 4, ""), (Prizes, StoredLevels));

        Game.Settle().Away(Day);
        adventure = Game.Settle().OpenAdventure();
        // A new adventure lasts three days. A few moments of it have already passed, so the label
        // shows 2 days and 23 full hours.
        Assert.Equal(("21", "2d 23h"), (adventure.m_labelStars.Text, adventure.m_labelTime.Text));
        Assert.Empty(Game.Asserts);
    }

    [Fact]
    public void A_cleared_board_ends_in_a_win_dialog_that_only_its_buttons_close()
    {
        Game.PrepareAdventure().OpenAdventure();
        Game.StartTrailLevel(1);
        // ClearBoard gives up when a dialog gets in the way. That dialog is answered and the
        // clearing goes on until the board is empty.
        while (!Game.ClearBoard(0.1f))
            Game.AnswerInLevel(Game.TopDialog()!);
        var win = Game.WaitForButtons(Game.WaitForDialog<WinAdventureDialog>());

        Game.Tap(DialogPlay.Outside);
        Game.Escape();
        Game.Wait(1);
        Assert.False(win.IsOnClose);

        // A replay that is given up sends no stars, and the counter must not wait for any.
        Game.Tap("button_replay");
        Game.WaitUntil(() => !win.Exists());
        Game.WaitForLevel().StartLoadScene(SceneNames.Map);
        // The result of the first win still counts: with 2 stars, for example, the counter shows
        // 19.
        Assert.Equal($"{21 - Game.User.GetAdventureLevelResult(1)}", Game.WaitForDialog<AdventureDialog>().m_labelStars.Text);
        Assert.InRange(Game.User.GetAdventureLevelResult(1), 1, 3);
    }

    [Fact]
    public void A_rank_won_in_the_adventure_is_shown_before_the_trail_so_that_the_next_level_takes_a_tap()
    {
        Game.PrepareAdventure().OpenAdventure();
        int rank = Game.User.GetLevelUp();
        // Stops one star below the next rank, so the stars of a single level are sure to cross it.
        while (CommonFunctions.GetLevelUpByStarsCount(Game.User.GetStarsCount() + 1) == rank)
            Game.User.ChangeStarsCount(1);

        Game.PlayTrailLevel<AdventureDialog>(1, 3);

        Assert.Equal(rank + 1, Game.User.GetIntFlagByName("was_levelup_dlg"));
        // Succeeds only if no rank dialog is left in front of the trail.
        Game.StartTrailLevel(2);
    }

    [Fact]
    public void A_restart_keeps_the_levels_and_does_not_refill_an_opened_chest()
    {
        // Level 1 has 3 stars and level 2 has 1, which leaves 21 - 4 = 17 on the counter.
        Game.PrepareAdventure(3).User.SaveAdventureLevelResult(2, 1);
        Game.User.SetFlagByName(ProfileKeys.AdventureChest(3), "");
        var (levels, prizes) = (StoredLevels, Prizes);
        Game.OpenAdventure();

        Game.Restart(60, killed: true);
        var adventure = Game.Settle().OpenAdventure();

        // The prizes were counted before the dialog first opened, so one more is right and two
        // would mean that the chest paid again after the kill.
        Assert.Equal((levels, prizes + 1, "17"), (string.Join(' ', Globals.gAdventureLevelsInfo), Prizes, adventure.m_labelStars.Text));
        Assert.Null(Game.FindVisible("chest_3"));
        Game.Tap("chest_6");
        Game.WaitForDialog<InfoDialog>();
        Assert.Contains(Game.App.GetGameText(167), Game.Texts);
    }

    [Fact]
    public void A_small_chest_may_hold_any_booster_or_unlimited_hearts()
    {
        // If the four prizes were equally likely, 40 draws would miss one of them about 4 times in
        // 100,000. Sorting makes the order of the draws irrelevant.
        var drawn = Enumerable.Range(0, 40).Select(_ => AdventureLevelsContainer.GeneratePrizeName()).Distinct().Order();
        Assert.Equal([PrizeNames.Bomb, PrizeNames.Heart, PrizeNames.ShowMove, PrizeNames.Undo], drawn);
    }

    [Theory]
    [InlineData("back key")]
    [InlineData("tap outside")]
    [InlineData("kill")]
    public void Leaving_during_the_final_reward_pays_once_and_starts_the_pause(string how)
    {
        Game.PrepareAdventure(AllWon);
        var (coins, prizes) = (Game.User.m_coins, Prizes);
        Game.OpenAdventure();
        Assert.False(Game.App.IsDialogOpen(DialogTypes.ADVENTURE_VIEW_ADS));

        if (how == "back key")
            Game.Escape();
        else if (how == "tap outside")
            Game.Tap(DialogPlay.Outside);
        else
            Game.Restart(killed: true);
        Game.Settle();

        // One payment is 100 coins and one prize, however the dialog was left. After the kill the
        // restarted game must neither lose it nor add a second.
        Assert.Equal((coins + 100, prizes + 1, "", false), (Game.User.m_coins, Prizes, StoredLevels, ButtonShows));
        // The pause counts down from a day, and the minute of slack covers the time the test
        // itself takes.
        Assert.InRange(Globals.gAdvTimeout, Day - 60, Day);
    }

    [Fact]
    public void An_adventure_that_runs_out_gets_an_hour_for_an_advertisement_and_ends_by_its_close_button()
    {
        Game.PrepareAdventure(3, 2).Restart(3 * Day);
        var adventure = Game.WaitForDialog<AdventureDialog>(40);
        // Index 2 is the third level, the next one after the two that are won. With the time up, a
        // tap on it must not start it.
        Game.Tap(adventure.GetLevelIcons()[2].Node.WorldPosition);
        Game.Wait(1);
        Assert.True(Game.App.IsUpperDialog(adventure));

        Game.Tap("button_view_ads");
        Game.WatchAd();
        Game.WaitUntil(() => Globals.gAdvTime > Hour - 10);

        // This time it runs out while the dialog is open, which must not open again once it is closed.
        Game.Away(Hour);
        Game.Wait(1);
        Game.Tap(adventure.m_buttonClose.Node);
        Game.Wait(3);
        Assert.Equal((false, false, ""), (Game.App.IsDialogOpen(DialogTypes.ADVENTURE_DIALOG), ButtonShows, StoredLevels));
        Assert.Equal(0, Game.User.GetAdventureLevelResult(1));
        Assert.InRange(Globals.gAdvTimeout, Day - 60, Day);
    }

    [Fact]
    public void With_every_island_done_the_cat_announces_one_adventure_after_another()
    {
        Game.PrepareAt(46, 21, user => user.SetIntFlag(ProfileKeys.IslandCompleteShown, 46));
        var adventure = Game.WaitForDialog<AdventureDialog>(40);
        Assert.True(Game.ReadTutorial());
        Assert.False(adventure.IsOnClose);

        // Index counts from 0 but levels count from 1.
        foreach (var (index, stars) in AllWon.Index())
            Game.User.SaveAdventureLevelResult(index + 1, stars);
        Game.Escape();
        adventure = Game.Settle().OpenAdventure();
        // The finished dialog has to be gone first, or the wait below could find it instead of the
        // new one. No day is skipped here, so the next adventure must follow without a pause.
        Game.WaitUntil(() => !adventure.Exists());

        Assert.Equal("21", Game.WaitForDialog<AdventureDialog>().m_labelStars.Text);
        Assert.True(Game.ReadTutorial() && ButtonShows);
        Assert.InRange(Globals.gAdvTime, 3 * Day - 60, 3 * Day);
    }
}
