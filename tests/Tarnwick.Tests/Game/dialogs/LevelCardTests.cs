/*
 * Plays through the level card on the map: its arrows, the play button and the ways to close it.
 * Tests put the player at a chosen level with PrepareAt, let the map settle, open a card and then
 * tap by button name as a player would. Waiting between taps matters, because dialogs and scenes
 * take time to change. Results are read from the card, the Globals and the scene that is showing.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Dialogs;

public class LevelCardTests : GameTest
{
    [Fact]
    public void The_arrows_cross_to_another_island_and_play_starts_the_level_shown()
    {
        var card = Game.PrepareAt(3, 1).Settle().OpenLevelCard(3, 1);
        // Level 3_1 is the furthest one reached, so there is nothing to go on to.
        Assert.Null(Game.FindTappable("level_start_dialog/button_next"));

        Game.Tap("button_prev");
        Game.Wait(1);
        // Going back from the first level of island 3 leads to the last level of island 2, and the
        // current island changes with it.
        Assert.Equal((2, 10, 2), (card.m_islandId, card.m_levelId, Globals.gCurrentIslandId));
        Assert.Equal([1f, 1f, 0f], card.m_stars.Select(star => star.Alpha));

        Game.Tap("button_play");
        Game.WaitForLevel();
        // Starting the level takes one heart of the five, which leaves 4.
        Assert.Equal((2, 10, 4), (Globals.gClickedIslandId, Globals.gClickedLevelId, Game.User.m_hearts));
        Assert.Empty(Game.Asserts);
    }

    [Fact]
    [ExpectsAsserts("Xml.cs")]
    public void A_level_whose_file_is_damaged_is_named_in_the_log_and_play_says_so_and_keeps_the_heart()
    {
        string file = LevelPaths.Island(1, 3) + ".xml";
        // The game is launched again with the damaged content before the player is placed, since
        // the file has to be bad when play asks for it.
        Launch(new PlaytestOptions { Content = new DamagedContent(file) });
        Game.PrepareAt(1, 3).Settle().OpenLevelCard(1, 3);
        int hearts = Game.User.m_hearts;

        Game.Tap("button_play");

        Assert.Equal(TextIds.LevelUnreadable, Game.WaitForDialog<InfoDialog>().m_textId);
        // Play must stop on the map, and the heart is taken only for a level that can be read.
        Assert.Equal((SceneNames.Map, hearts), (Stage.SceneName, Game.User.m_hearts));
        Assert.Contains(Game.Host.LogLines, line => line.StartsWith($"The content file {file} is damaged: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_heart_the_card_makes_way_and_comes_back()
    {
        var card = Game.PrepareAt(1, 3).Settle().OpenLevelCard(1, 3);
        (Game.User.m_hearts, Globals.gHeartsRegenerateTime) = (0, 900);

        Game.Tap("button_play");
        Game.WaitForDialog<BuyHeartsDialog>();
        // The card is hidden, not closed, so that it can return once the hearts dialog is
        // dismissed.
        Assert.True(card.IsHidden);
        Game.Tap(DialogPlay.Outside);

        Game.WaitUntil(() => Game.FindTappable("button_play") != null && card.m_isFullShown);
        Assert.Equal(SceneNames.Map, Stage.SceneName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_and_a_tap_outside_take_the_advertisement_panel_along(bool byBackKey)
    {
        Game.PrepareAt(2, 2).Settle().OpenLevelCard(2, 2);
        Game.WaitForDialog<StartLevelViewAds>();

        if (byBackKey)
            Game.Escape();
        else
            Game.Tap(DialogPlay.Outside);

        // The panel is a dialog of its own, so an empty list shows that both it and the card have
        // gone.
        Game.WaitUntil(() => Game.Dialogs.Count == 0, 3);
    }

    [Fact]
    public void There_is_no_arrow_to_an_island_that_does_not_exist()
    {
        var last = Globals.gMaxIslandId;
        // The last island and its first locker are looked up, so the test follows the settings if
        // their numbers change.
        var locker = CommonFunctions.GetLevelLockersInfoByIslandId(last)[0];
        Game.PrepareAt(last, locker.m_lockLevelsAfter + 1).Settle().OpenLevelCard(last, locker.m_lockLevelsAfter);

        Assert.Null(Game.FindTappable("level_start_dialog/button_next"));
    }

    [Fact]
    public void A_level_won_beyond_a_closed_locker_leaves_the_way_back_open()
    {
        // Level 4 is won but its locker is still closed; the arrow nevertheless leads on to a
        // level that can be played and won.
        Game.PrepareAt(1, 5).Settle().OpenLevelCard(1, 4);
        Game.Tap("level_start_dialog/button_next");
        Game.Tap("button_play");
        Game.WaitForLevel();
        Game.WaitForButtons(Game.WinWith(3));
        Game.Tap("button_to_map");

        Game.Settle();
        // The map may come back on either island. From island 2 the back button must lead to
        // island 1, where level 4 has to open as usual.
        if (Globals.gCurrentIslandId == 2)
            Game.Tap("button_back");
        Game.Settle().Tap("level_4");

        var card = Game.WaitForDialog<LevelStartDialog>();
        Assert.Equal((1, 4), (card.m_islandId, card.m_levelId));
    }
}
