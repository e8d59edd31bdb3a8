using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Dialogs;

public sealed class LevelCardTests : IDisposable
{
    private readonly Playtester game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_arrows_cross_to_another_island_and_play_starts_the_level_shown()
    {
        var card = game.PrepareAt(3, 1).Settle().OpenLevelCard(3, 1);
        Assert.Null(game.FindTappable("level_start_dialog/button_next"));

        game.Tap("button_prev");
        game.Wait(1);
        Assert.Equal((2, 10, 2), (card.m_islandId, card.m_levelId, Globals.gCurrentIslandId));
        Assert.Equal([1f, 1f, 0f], card.m_stars.Select(star => star.Alpha));

        game.Tap("button_play");
        game.WaitForLevel();
        Assert.Equal((2, 10, 4), (Globals.gClickedIslandId, Globals.gClickedLevelId, game.User.m_hearts));
        Assert.Empty(game.Asserts);
    }

    [Fact]
    public void Without_a_heart_the_card_makes_way_and_comes_back()
    {
        var card = game.PrepareAt(1, 3).Settle().OpenLevelCard(1, 3);
        (game.User.m_hearts, Globals.gHeartsRegenerateTime) = (0, 900);

        game.Tap("button_play");
        game.WaitForDialog<BuyHeartsDialog>();
        Assert.True(card.IsHidden);
        game.Tap(DialogPlay.Outside);

        game.WaitUntil(() => game.FindTappable("button_play") != null && card.m_isFullShown);
        Assert.Equal(SceneNames.Map, Stage.SceneName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_and_a_tap_outside_take_the_advertisement_panel_along(bool byBackKey)
    {
        game.PrepareAt(2, 2).Settle().OpenLevelCard(2, 2);
        game.WaitForDialog<StartLevelViewAds>();

        if (byBackKey)
            game.Escape();
        else
            game.Tap(DialogPlay.Outside);

        game.WaitUntil(() => game.Dialogs.Count == 0, 3);
    }

    [Fact]
    public void There_is_no_arrow_to_an_island_that_does_not_exist()
    {
        var last = Globals.gMaxIslandId;
        var locker = CommonFunctions.GetLevelLockersInfoByIslandId(last)[0];
        game.PrepareAt(last, locker.m_lockLevelsAfter + 1).Settle().OpenLevelCard(last, locker.m_lockLevelsAfter);

        Assert.Null(game.FindTappable("level_start_dialog/button_next"));
    }

    [Fact]
    public void A_level_won_beyond_a_closed_locker_leaves_the_way_back_open()
    {
        game.PrepareAt(1, 5).Settle().OpenLevelCard(1, 4);
        game.Tap("level_start_dialog/button_next");
        game.Tap("button_play");
        game.WaitForLevel();
        game.WaitForButtons(game.WinWith(3));
        game.Tap("button_to_map");

        game.Settle();
        if (Globals.gCurrentIslandId == 2)
            game.Tap("button_back");
        game.Settle().Tap("level_4");

        var card = game.WaitForDialog<LevelStartDialog>();
        Assert.Equal((1, 4), (card.m_islandId, card.m_levelId));
    }
}
