using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Events;

public sealed class AdventureTests : IDisposable
{
    private const int Hour = 3600, Day = 24 * Hour;

    private static readonly int[] AllWon = [3, 2, 2, 2, 2, 2, 2, 2, 2, 2];

    private readonly Playtester game = new();

    private string StoredLevels => game.User.GetFlagByName(ProfileKeys.AdventureInfo);

    /// <summary>Boosters, and quarter hours of unlimited hearts.</summary>
    private int Prizes => new[] { ProfileKeys.BombHint, ProfileKeys.UndoHint, ProfileKeys.MoveHint }.Sum(game.User.GetHintCount)
        + (int)MathF.Ceiling(Globals.gUnlimitedHeartsTime / 900);

    private bool ButtonShows => game.App.Map!.m_adventureButton.Node.Active;

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_adventure_is_played_from_its_tutorial_to_the_final_chest_and_returns_after_a_day()
    {
        game.PrepareAt(6, 1);
        game.WaitUntil(() => game.App.IsDialogOpen(DialogTypes.TUTORIAL_DIALOG), 40);
        Assert.False(game.ReadTutorial());
        game.Tap(game.App.Map!.m_adventureButton.Node);
        var adventure = game.WaitForDialog<AdventureDialog>();
        game.WaitUntil(() => game.App.IsUpperDialog(adventure) && !game.App.IsDialogOpen(DialogTypes.TUTORIAL_DIALOG));
        Assert.Equal(["3", "4", "5"], StoredLevels.Split(' ').Select(level => level.Split('_')[0]).Distinct());
        int prizes = Prizes;

        for (int level = 1; level <= 9; level++)
        {
            adventure = game.PlayTrailLevel<AdventureDialog>(level, 2);
            Assert.Equal($"{23 - 2 * level}", adventure.m_labelStars.Text);
            game.WaitUntil(() => adventure.m_labelStars.Text == $"{21 - 2 * level}");
            Assert.Equal(prizes + (level + 1) / 3, Prizes);
        }

        // The last stars are still in the air when the chest is told to open.
        adventure = game.PlayTrailLevel<AdventureDialog>(10, 3);
        game.WaitUntil(() => game.Texts.Contains("x100"));
        game.WaitUntil(() => !adventure.Exists() && !ButtonShows);
        Assert.Equal((prizes + 4, ""), (Prizes, StoredLevels));

        game.Settle().Away(Day);
        adventure = game.Settle().OpenAdventure();
        Assert.Equal(("21", "2d 23h"), (adventure.m_labelStars.Text, adventure.m_labelTime.Text));
        Assert.Empty(game.Asserts);
    }

    [Fact]
    public void A_cleared_board_ends_in_a_win_dialog_that_only_its_buttons_close()
    {
        game.PrepareAdventure().OpenAdventure();
        game.StartTrailLevel(1);
        while (!game.ClearBoard(0.1f))
            game.AnswerInLevel(game.TopDialog()!);
        var win = game.WaitForButtons(game.WaitForDialog<WinAdventureDialog>());

        game.Tap(DialogPlay.Outside);
        game.Escape();
        game.Wait(1);
        Assert.False(win.IsOnClose);

        // A replay that is given up sends no stars, and the counter must not wait for any.
        game.Tap("button_replay");
        game.WaitUntil(() => !win.Exists());
        game.WaitForLevel().StartLoadScene(SceneNames.Map);
        Assert.Equal($"{21 - game.User.GetAdventureLevelResult(1)}", game.WaitForDialog<AdventureDialog>().m_labelStars.Text);
        Assert.InRange(game.User.GetAdventureLevelResult(1), 1, 3);
    }

    [Fact]
    public void A_rank_won_in_the_adventure_is_shown_before_the_trail_so_that_the_next_level_takes_a_tap()
    {
        game.PrepareAdventure().OpenAdventure();
        int rank = game.User.GetLevelUp();
        while (CommonFunctions.GetLevelUpByStarsCount(game.User.GetStarsCount() + 1) == rank)
            game.User.ChangeStarsCount(1);

        game.PlayTrailLevel<AdventureDialog>(1, 3);

        Assert.Equal(rank + 1, game.User.GetIntFlagByName("was_levelup_dlg"));
        game.StartTrailLevel(2);
    }

    [Fact]
    public void A_restart_keeps_the_levels_and_does_not_refill_an_opened_chest()
    {
        game.PrepareAdventure(3).User.SaveAdventureLevelResult(2, 1);
        game.User.SetFlagByName(ProfileKeys.AdventureChest(3), "");
        var (levels, prizes) = (StoredLevels, Prizes);
        game.OpenAdventure();

        game.Restart(60, killed: true);
        var adventure = game.Settle().OpenAdventure();

        Assert.Equal((levels, prizes + 1, "17"), (string.Join(' ', Globals.gAdventureLevelsInfo), Prizes, adventure.m_labelStars.Text));
        Assert.Null(game.FindVisible("chest_3"));
        game.Tap("chest_6");
        game.WaitForDialog<InfoDialog>();
        Assert.Contains(game.App.GetGameText(167), game.Texts);
    }

    [Fact]
    public void A_small_chest_may_hold_any_booster_or_unlimited_hearts()
    {
        var drawn = Enumerable.Range(0, 40).Select(_ => AdventureLevelsContainer.GeneratePrizeName()).Distinct().Order();
        Assert.Equal([PrizeNames.Bomb, PrizeNames.Heart, PrizeNames.ShowMove, PrizeNames.Undo], drawn);
    }

    [Theory]
    [InlineData("back key")]
    [InlineData("tap outside")]
    [InlineData("kill")]
    public void Leaving_during_the_final_reward_pays_once_and_starts_the_pause(string how)
    {
        game.PrepareAdventure(AllWon);
        var (coins, prizes) = (game.User.m_coins, Prizes);
        game.OpenAdventure();
        Assert.False(game.App.IsDialogOpen(DialogTypes.ADVENTURE_VIEW_ADS));

        if (how == "back key")
            game.Escape();
        else if (how == "tap outside")
            game.Tap(DialogPlay.Outside);
        else
            game.Restart(killed: true);
        game.Settle();

        Assert.Equal((coins + 100, prizes + 1, "", false), (game.User.m_coins, Prizes, StoredLevels, ButtonShows));
        Assert.InRange(Globals.gAdvTimeout, Day - 60, Day);
    }

    [Fact]
    public void An_adventure_that_runs_out_gets_an_hour_for_an_advertisement_and_ends_by_its_close_button()
    {
        game.PrepareAdventure(3, 2).Restart(3 * Day);
        var adventure = game.WaitForDialog<AdventureDialog>(40);
        game.Tap(adventure.GetLevelIcons()[2].Node.WorldPosition);
        game.Wait(1);
        Assert.True(game.App.IsUpperDialog(adventure));

        game.Tap("button_view_ads");
        game.WatchAd();
        game.WaitUntil(() => Globals.gAdvTime > Hour - 10);

        // This time it runs out while the dialog is open, which must not open again once it is closed.
        game.Away(Hour);
        game.Wait(1);
        game.Tap(adventure.m_buttonClose.Node);
        game.Wait(3);
        Assert.Equal((false, false, ""), (game.App.IsDialogOpen(DialogTypes.ADVENTURE_DIALOG), ButtonShows, StoredLevels));
        Assert.Equal(0, game.User.GetAdventureLevelResult(1));
        Assert.InRange(Globals.gAdvTimeout, Day - 60, Day);
    }

    [Fact]
    public void With_every_island_done_the_cat_announces_one_adventure_after_another()
    {
        game.PrepareAt(46, 21, user => user.SetIntFlag(ProfileKeys.IslandCompleteShown, 46));
        var adventure = game.WaitForDialog<AdventureDialog>(40);
        Assert.True(game.ReadTutorial());
        Assert.False(adventure.IsOnClose);

        foreach (var (index, stars) in AllWon.Index())
            game.User.SaveAdventureLevelResult(index + 1, stars);
        game.Escape();
        adventure = game.Settle().OpenAdventure();
        game.WaitUntil(() => !adventure.Exists());

        Assert.Equal("21", game.WaitForDialog<AdventureDialog>().m_labelStars.Text);
        Assert.True(game.ReadTutorial() && ButtonShows);
        Assert.InRange(Globals.gAdvTime, 3 * Day - 60, 3 * Day);
    }
}
