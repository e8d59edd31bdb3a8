/*
 * Turns the map's island carousel by arrows, swipes and programmed moves, and checks which island
 * is loaded at the end. OpenAt places the player at an island and level, Turn presses an arrow,
 * and Map.m_islands must hold a single island once a move is over. Further tests let a turn
 * overlap with drawing, crafting or an island's reward.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Map;

public class CarouselTests : MapTest
{
    [Fact]
    public void The_arrows_turn_one_island_at_a_time_and_only_the_current_one_stays_loaded()
    {
        OpenAt(2, 3);
        Turn("button_forward");
        Assert.Equal(3, Assert.Single(Map.m_islands).ID);
        // The player has only come to level 3 of island 2, so island 3 can be looked at but offers
        // no levels.
        Assert.False(Island.Available);
        Assert.DoesNotContain("level_1", Game.Buttons);

        Game.Settle();
        Turn("button_back");
        Game.Wait(2);
        Assert.Equal([1, 2, 3], Island.AllLevelIcons.Where(icon => icon.Available).Select(icon => icon.ID));
        Assert.True(Playtester.IsVisible(Map.m_avatarObj!));
        // The avatar stands on the player's current level, 3, once its island is back.
        Assert.Equal(Island.GetLevelIconById(3)!.Node.WorldPosition.X, Map.m_avatarObj!.WorldPosition.X, 0.1f);

        Turn("button_back");
        Assert.Equal(Game.App.GetIslandNameById(1, false), Map.m_islandNameLabel.Text);
        Assert.DoesNotContain("button_back", Game.Buttons);
        Assert.Empty(Game.Asserts);
    }

    [Fact]
    public void A_turn_in_a_window_on_the_card_decodes_neither_the_island_left_nor_the_one_reached_in_a_frame()
    {
        // Nothing is read back from the card, where the island at rest lives alone; as it leaves it shrinks to a smaller picture.
        using var window = new GameWindow(Game, onCard: true);
        OpenAt(5, 2);
        Game.Wait(1);
        static Texture Picture(int island) => Resources.LoadSprite($"images/islands/island_{island}")!.Texture;
        var (left, reached) = (Picture(5), Picture(4));
        // The counts are taken after a second at rest, so decoding done while the first island was
        // loading is left out.
        var (leftBefore, reachedBefore) = (left.DecodedInFrames, reached.DecodedInFrames);

        Turn("button_back");

        Assert.Equal(4, Island.ID);
        Assert.Equal(leftBefore, left.DecodedInFrames);
        Assert.Equal(reachedBefore, reached.DecodedInFrames);
    }

    [Theory]
    [InlineData(2, -400, 0.1f, 3)] // a flick
    [InlineData(2, 400, 0.6f, 1)] // a slow drag turns once, not again on release
    [InlineData(2, -300, 0.1f, 2)] // too short
    [InlineData(1, 400, 0.6f, 1)] // nothing lies before the first island
    [InlineData(46, -400, 0.1f, 46)] // a flick stops at the last island,
    [InlineData(46, -400, 0.6f, 47)] // a drag shows what is coming
    public void Swipes_turn_the_carousel_on_touch_screens(int from, float pull, float seconds, int expected)
    {
        OpenAt(from, 3, options: game => game with { TouchLayout = true });
        // The swipe is centred on the screen: a pull of -400 runs from x = 200 to -200 and leads
        // to the next island, a positive pull to the one before.
        Game.Drag(new Vector2(-pull / 2, -520), new Vector2(pull / 2, -520), seconds);
        Game.Wait(2);
        Assert.Equal(expected, Assert.Single(Map.m_islands).ID);
    }

    [Fact]
    public void A_wanted_island_is_reached_even_from_beyond_the_last_one_and_crafting_keeps_its_hold_on_arrival()
    {
        OpenAt(46, 2);
        Turn("button_forward");
        Assert.True(Island.ComingSoon);

        // The way from the page after 46 to island 44 takes several turns, and m_needMoveIsland
        // stays set until the last of them is over.
        Map.StartMoveToIsland(44);
        Globals.gOnCraftItem = true;
        Game.WaitUntil(() => !Map.m_needMoveIsland);
        Assert.Equal(44, Assert.Single(Map.m_islands).ID);
        Assert.True(Globals.gOnCraftItem);
        // With crafting under way, arriving must not bring the buttons back.
        Assert.Empty(Game.Buttons);
    }

    [Fact]
    public void A_finished_island_pays_once_and_leads_to_the_next_even_if_the_player_turned_away_first()
    {
        OpenAt(3, 10);
        int coins = Game.User.m_coins;
        Game.ComeBackFromLevel(3, 10, stars: 1);
        // Turning away before the reward appears must neither lose it nor pay it twice; it is
        // collected after the turn back.
        Turn("button_back");
        Game.Settle();
        Turn("button_forward");

        TakeIslandReward();
        Game.WaitUntil(() => Globals.gCurrentIslandId == 4);
        Game.Settle();
        Assert.Equal(coins + CommonFunctions.GetIslandCompleteReward(3), Game.User.m_coins);
        // The reward is 1200 seconds of hearts, some of which has run off by now.
        Assert.True(Globals.gUnlimitedHeartsTime > 1100);
        Assert.Contains("level_1", Game.Buttons);
    }
}
