using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Dialogs;

public sealed class OptionsAndPromptsTests : IDisposable
{
    private readonly Playtester game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_card_about_stars_leads_to_the_next_level_from_any_island()
    {
        game.PrepareAt(3, 4).Settle().Tap("button_back");
        game.Settle().Tap("button_star_info");
        game.WaitForDialog<StarInfoDialog>();
        game.Tap("button_play");
        game.WaitForDialog<LevelStartDialog>();
        game.Tap("button_play");

        game.WaitForLevel();
        Assert.Equal((3, 4), (Globals.gCurrentIslandId, Globals.gClickedLevelId));
    }

    [Theory]
    [InlineData(2, "set_2_unlocked")]
    [InlineData(4, "new_year_complete")]
    [InlineData(5, "holyday_set_halloween")]
    public void A_bought_set_is_chosen_and_kept(int setId, string mark)
    {
        game.PrepareAt(1, 3, user => user.m_coins = 5000).EnterLevel(1, 3);
        game.Escape();
        game.WaitForDialog<OptionsDialog>();
        game.Tap($"set_{setId}");
        game.WaitForDialog<BuyNewSetDialog>();
        game.Tap("button_buy");
        game.WaitForDialog<OptionsDialog>();
        game.Tap("button_sounds");
        game.Frame();

        game.Restart(killed: true);

        Assert.Equal((setId, 5000 - TileSets.Price(setId)), (Globals.gCurrentSetId, game.User.m_coins));
        Assert.True(game.User.IsMarked(mark));
        Assert.False(Globals.gNeedPlaySounds);
    }

    [Fact]
    public void A_tap_outside_a_set_on_sale_leads_back_to_the_options()
    {
        game.PrepareAt(1, 3).Settle().Tap("button_options");
        game.WaitForDialog<OptionsDialog>();
        game.Tap("set_2");
        game.WaitForDialog<BuyNewSetDialog>();

        game.Tap(DialogPlay.Outside);

        game.WaitForDialog<OptionsDialog>();
        Assert.Equal(1, Globals.gCurrentSetId);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_notice_of_restored_progress_reloads_the_map_however_it_is_closed(bool byBackKey)
    {
        game.PrepareAt(4, 1, user => Profiles.ReachInTwilight(user, 1, 2)).Settle().SwitchMode();
        var map = game.Settle().App.Map!;
        map.StartDialog<InfoDialog>(DialogNames.Info)!.Init(TextIds.ProgressRestored, true);
        game.WaitForDialog<InfoDialog>();

        if (byBackKey)
            game.Escape();
        else
            game.Tap(DialogPlay.Outside);

        game.WaitUntil(() => !map.Exists());
        Assert.False(Globals.IsTwilight);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_rank_queues_the_lesson_of_its_tile_and_the_next_level_gives_it(bool byBackKey)
    {
        game.PrepareAt(3, 3, user =>
            Array.ForEach([ProfileKeys.WasLevelUpDialog, ProfileKeys.WasLevelUp(SpecialFaces.Joker)], user.ClearFlag));
        game.WaitForDialog<LevelUpDialog>(60);
        if (byBackKey)
            game.Escape();
        else
            game.Tap("level_up_dialog/button_close");
        game.WaitUntil(() => !game.Dialogs.Contains(DialogNames.Tutorial));

        var board = game.EnterLevel(3, 3);
        Assert.False(game.ReadTutorial());
        game.TapTile(board.m_chipForTutor!);

        game.WaitUntil(() => game.Dialogs.Count == 0);
        Assert.Equal(SpecialFaces.Joker, board.SelectedChip?.Name);
    }
}
