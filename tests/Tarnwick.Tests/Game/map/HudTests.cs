/*
 * Checks what lies over the map: the shelf of buttons, the counters, waiting dialogs, offers and
 * rewards that fly to a counter. Many tests compare two values that part for a while: the amount
 * in Game.User, which changes at once, and the label on Map, which follows when the coin or star
 * lands. Others call a check on Map directly after setting the globals it reads, so they don't
 * depend on when the map would run it. OpenAt comes first because it places the player and loads
 * the map.
 */
using System.Globalization;
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Map;

public class HudTests : MapTest
{
    [Theory]
    [InlineData(1, 2, new float[] { 0 })]
    [InlineData(2, 4, new float[] { -200, 200 })]
    [InlineData(3, 3, new float[] { -344, 0, 344 })]
    public void The_shelf_gains_buttons_as_the_player_comes_along(int island, int level, float[] places)
    {
        OpenAt(island, level);
        Button[] buttons = [Map.m_buttonLocker, Map.m_buttonTask, Map.m_buttonTwilight];
        // The order is that of the array, so the locker, task and twilight buttons must stand from
        // left to right, centred around 0: 400 apart for two and 344 for three.
        Assert.Equal(places, buttons.Where(button => Playtester.IsVisible(button.Node)).Select(button => button.Node.X));
    }

    [Theory]
    [InlineData(GameMode.NORMAL_MODE)]
    [InlineData(GameMode.TWILIGHT_MODE)]
    public void No_button_of_a_full_hud_covers_a_level_on_any_island(GameMode mode)
    {
        OpenAt(6, 3);
        var buttons = Map.m_hudLayerObj.GetAllInTree<Button>().Where(button => button.Node.ActiveInHierarchy).ToList();
        // Reserves a place 174 units from the advertisement button too, as it is taken only part
        // of the time.
        var lowestPlace = Map.m_buttonShowAds.WorldRect with { Y = Map.m_buttonShowAds.WorldRect.Y - 174 }; // during a holiday
        var taken = buttons.Select(button => button.WorldRect).Append(lowestPlace).ToList();

        Globals.gGameMode = mode;
        // The number of levels depends on the mode, so it is counted again before any island is
        // loaded.
        CommonFunctions.InitLevelsCountByIslands();
        var covered = Enumerable.Range(1, Globals.gMaxIslandId).SelectMany(id =>
        {
            var island = Map.LoadIslandObj(id)!;
            // Without a tween the island is in place at once, and its icons can be compared
            // straight away.
            Map.MoveIsland(island, 0, needTween: false);
            return island.AllLevelIcons.Where(icon => taken.Any(area => area.Contains(icon.Node.WorldPosition)))
                .Select(icon => (id, icon.ID));
        });
        // The query is lazy: ToList is what loads the islands, one after another, with the mode
        // already set.
        Assert.Empty(covered.ToList());
    }

    [Fact]
    [ExpectsAsserts("KeeperEventController.Phrases.cs")]
    public void The_hud_comes_in_when_the_cat_has_nothing_to_say()
    {
        OpenAt(2, 2);
        Game.Restart();
        // Emptied between the restart and the arrival on the map, so the cat finds no phrase. The
        // hud must not wait for one that never ends.
        CommonFunctions.gKeeperController.m_eventsPhrases.Clear();
        Game.WaitForScene(SceneNames.Map);
        Assert.False(Map.HudWasShown);
        Game.WaitUntil(() => Map.HudWasShown, 4);
    }

    [Fact]
    public void Counters_show_large_sums_exactly_and_leave_out_no_star_that_will_not_fly()
    {
        OpenAt(2, 2, user => user.m_coins = 123_456_789);
        (Globals.gPlayedLvlResult, Globals.gCollectedStars) = (new PlayedLevelResult(), 3);
        Map.StartLoadScene(SceneNames.Map);
        Game.WaitForScene(SceneNames.Map);

        Assert.Equal("123,456,789", Map.m_coinsLabel.Text);
        // The scene was loaded with three collected stars but an empty level result, so no star
        // flies and the label must show the full count at once.
        Assert.StartsWith($"{Game.User.GetStarsCount()}/", Map.m_starsCountLabel.Text);
    }

    [Fact]
    public void Drops_wait_for_the_hud_and_are_counted_when_they_land()
    {
        OpenAt(2, 2);
        int stars = Game.User.GetStarsCount();
        Game.ComeBackFromLevel(2, 2, stars: 3, LockerPlay.NeededFinds);

        Game.WaitUntil(() => Map.HudWasShown, 60);
        Assert.Equal(LockerBtnState.Locked, Map.m_lockerBtnState);
        // Until the stars and finds have landed, the label shows the old count and the locker
        // button stays locked, though the player already owns them.
        Assert.StartsWith($"{stars}/", Map.m_starsCountLabel.Text);
        Game.WaitUntil(() => !Map.IsHaveDroppedItems());

        Assert.StartsWith($"{stars + 3}/", Map.m_starsCountLabel.Text);
        Assert.Equal(0, Map.m_dropItemsCount);
        Assert.Equal(LockerBtnState.Unlocked, Map.m_lockerBtnState);
        Assert.Empty(Game.Asserts);
    }

    [Fact]
    [ExpectsAsserts("CommonFunctions.Ranks.cs")]
    public void Waiting_dialogs_open_one_at_a_time_in_order_of_urgency()
    {
        OpenAt(2, 2);
        // Four dialogs are wanted at the same moment, so only their urgency decides the order.
        Globals.gNeedRateDialog = Globals.gNeedMoreGamesDialog = Globals.gNeedShowOfferDialog = Map.NeedStartLevelUpDialog = true;
        Globals.gCurrentOffer = OfferType.newbie;

        List<string> opened = [];
        // The loop ends when a whole second passes without a dialog.
        while (Game.TryWaitUntil(() => Game.Dialogs.Count > 0, 1))
        {
            opened.Add(string.Join('+', Game.Dialogs));
            Game.Wait(2);
            // A copy is walked because closing a dialog can change the list itself.
            var closing = Game.App.m_dialogs.ToList();
            closing.ForEach(dialog => dialog.Require<Dialog>().Close());
            Game.WaitUntil(() => !closing.Any(dialog => dialog.Exists()));
        }
        Assert.Equal(["offer_dialog", "more_games_dialog", "level_up_dialog+tutorial_dialog", "rate_dialog"], opened);
    }

    [Theory]
    [InlineData("", 3, 51, 0, OfferType.newbie, "newbie")]
    [InlineData("newbie", 4, 50, 10_800, OfferType.sale_1, "sale_1")]
    [InlineData("sale_2", 4, 50, 10_800, OfferType.sale_3, "sale_2")]
    [InlineData("newbie", 4, 51, 10_800, OfferType.none, "newbie")]
    [InlineData("newbie", 4, 50, 10_799, OfferType.none, "newbie")]
    [InlineData("newbie", 3, 50, 10_800, OfferType.none, "newbie")]
    public void Offers_follow_one_another_for_a_player_who_is_short_of_coins(
        string last, int island, int coins, float pause, OfferType expected, string stored)
    {
        OpenAt(island, 3);
        Game.User.SetFlagByName(ProfileKeys.LastOfferName, last);
        (Globals.gCurrentOffer, Game.User.m_coins, Game.User.m_timeFromLastOffer) = (OfferType.none, coins, pause);
        Map.CheckNeedShowOfferForNonPayers();
        // The stored name need not match the current offer: sale_3 is offered while sale_2 stays
        // stored.
        Assert.Equal((expected, stored), (Globals.gCurrentOffer, Game.User.GetFlagByName(ProfileKeys.LastOfferName)));
    }

    [Theory]
    [InlineData(1_634_734_329, false)]
    [InlineData(1_634_734_330, true)]
    [InlineData(1_636_116_730, true)]
    [InlineData(1_636_116_731, false)]
    public void A_halloween_offer_comes_once_and_only_inside_its_window(long unixSeconds, bool offered)
    {
        OpenAt(4, 2, user => user.SaveRealPurchaseInfo(OfferData.SkuPrefix + "store6"));
        Game.Host.Clock = DateTime.UnixEpoch.AddSeconds(unixSeconds);
        for (int visit = 0; visit < 2; visit++)
        {
            // Cleared before each visit, so an offer on the second visit could only be a new one.
            Globals.gCurrentOffer = OfferType.none;
            Map.CheckNeedShowHalloweenOffer();
            Assert.Equal(offered && visit == 0, Globals.gCurrentOffer is >= OfferType.halloween_1 and <= OfferType.halloween_4);
        }
    }

    [Fact]
    public void An_island_reward_is_that_of_the_island_it_took_off_from()
    {
        OpenAt(2, 2);
        int coins = Game.User.m_coins;
        // If the two rewards were equal, the test couldn't tell which island had paid.
        Assert.NotEqual(CommonFunctions.GetIslandCompleteReward(2), CommonFunctions.GetIslandCompleteReward(3));
        Map.StartFlyIslandCompleteCoinToMoney(new Node("coin"), false);
        Game.Wait(1.5f);
        // The player is on island 3 when the coin has landed, yet the sum is that of island 2, so
        // it has to be settled before the move.
        Assert.Equal((3, coins + CommonFunctions.GetIslandCompleteReward(2)), (Globals.gCurrentIslandId, Game.User.m_coins));
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.2f, false)]
    [InlineData(2, true)]
    public void A_task_reward_is_paid_once_however_its_flight_ends(float flown, bool quit)
    {
        OpenAt(2, 2);
        int coins = Game.User.m_coins;
        Map.StartFlyTaskReward(new Node("coin"), 25);
        Game.Wait(flown);
        if (quit)
            Game.Restart();
        else
            Stage.LoadScene(SceneNames.Map);
        Game.Wait(3);
        Assert.Equal(coins + 25, Game.User.m_coins);
    }

    [Fact]
    public void A_task_reward_is_held_at_once_and_counted_in_as_its_coin_lands()
    {
        OpenAt(2, 5, user => CommonFunctions.SetActiveTask(CommonFunctions.GetTaskInfoByName(TaskTypes.PASS_N_LEVELS)!, 1));
        Globals.gActiveTaskInfo!.m_taskComplete = true;
        Game.OpenTask();
        int coins = Game.User.m_coins;
        Game.Tap("button_start_task");
        Game.Wait(1);
        // A second after the tap the account already holds the 25 coins, while the label still
        // shows the old sum.
        Assert.Equal((coins + 25, CommonFunctions.SeparteDigits(coins)), (Game.User.m_coins, Map.m_coinsLabel.Text));

        Game.Wait(2);
        Assert.Equal(CommonFunctions.SeparteDigits(coins + 25), Map.m_coinsLabel.Text);
    }

    [Fact]
    public void An_island_reward_is_held_at_once_and_shown_on_the_counters_as_it_lands()
    {
        OpenAt(3, 10);
        int coins = Game.User.m_coins, reward = CommonFunctions.GetIslandCompleteReward(3);
        Game.ComeBackFromLevel(3, 10, stars: 1);
        var card = Game.WaitForDialog<IslandCompleteDialog>(60);
        Game.WaitUntil(() => !card.m_onShowAnim);
        Game.Tap(new Vector2(0, -800));
        Game.Wait(0.6f);
        Assert.Equal(coins + reward, Game.User.m_coins);
        Assert.InRange(Globals.gUnlimitedHeartsTime, 1190, 1200);
        // The hearts behave like the coins: the time is already running, but the label says MAX
        // and the icon stays hidden until the reward lands.
        Assert.Equal((CommonFunctions.SeparteDigits(coins), "MAX", false), (Map.m_coinsLabel.Text, Map.m_heartTimeLabel.Text, Map.m_unlimIcon.Active));

        Game.Wait(1.6f);
        Assert.Equal((CommonFunctions.SeparteDigits(coins + reward), true), (Map.m_coinsLabel.Text, Map.m_unlimIcon.Active));
        // Of 1200 seconds a few have passed, which leaves 19 full minutes.
        Assert.StartsWith("19m", Map.m_heartTimeLabel.Text);
    }

    [Fact]
    public void The_coin_counter_counts_in_whole_coins_however_many_there_are()
    {
        OpenAt(2, 2, user => user.m_coins = 123_456_789);
        List<long> shown = [];
        void Look() => shown.Add(long.Parse(Map.m_coinsLabel.Text.Replace(",", ""), CultureInfo.InvariantCulture));
        // Reads the label after every frame, so a wrong value shown in passing is caught too. The
        // handler is removed before the checks.
        Game.FrameEnded += Look;
        Game.User.ChangeCoinsCount(-265);
        Game.Wait(1.5f);
        Game.FrameEnded -= Look;

        Assert.Equal(123_456_524, shown[^1]);
        // Sums of this size don't fit a float exactly, where neighbouring values lie 8 apart, so a
        // count done in floats could step outside the range.
        Assert.All(shown, coins => Assert.InRange(coins, 123_456_524, 123_456_789));
        // More than ten different values show that the label counts down and doesn't jump.
        Assert.True(shown.Distinct().Count() > 10);
    }

    [Fact]
    public void A_map_at_rest_makes_no_garbage_between_the_ticks_of_its_clocks()
    {
        // With only two hearts the timer for the next one is running, so its ticks belong to the
        // measurement.
        OpenAt(6, 3, user => user.m_hearts = 2);
        Game.Wait(6);
        int framesWithGarbage = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Game.Frame();
            // The counter of allocated bytes only grows, even across a collection, so any rise
            // means that this frame allocated. Of 120 frames, 20 may do so for the clocks' new
            // texts.
            framesWithGarbage += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
        }
        Assert.InRange(framesWithGarbage, 0, 20);
    }
}
