/*
 * Follows crafting from the map: collecting parts, opening the locker dialog, paying with parts or
 * coins, and the level, portal or island this opens. It also covers the neighbouring ways to pass
 * a lock, such as buying or searching for keys. OpenAt sets the player's place, LockerPlay
 * supplies the parts of the current locker, and gOnCraftItem is true while crafting runs, so tests
 * wait on it. Many steps press a button twice or press the back key at a bad moment, to show that
 * nothing is charged, paid or closed twice.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Map;

public class CraftingTests : MapTest
{
    private const string Cocoons = "island_2_locker_cocoons";

    [Fact]
    public void The_first_potion_opens_the_portal_and_the_finished_island_pays_once()
    {
        OpenAt(1, 4);
        var parts = LockerPlay.NeededParts.ConvertAll(part => part.m_strValue);
        // One of each part and a second of the first, so that crafting leaves counts of 1, 0 and
        // 0.
        Game.ComeBackFromLevel(1, 4, stars: 3, [.. parts, parts[0]]);
        Game.WaitForDialog<LevelLockerDialog>(60);
        Game.Tap("button_craft");

        // The back key neither closes the dialog nor, once that has gone, opens another.
        while (Globals.gOnCraftItem)
        {
            Game.Escape();
            Game.Wait(0.2f);
            Assert.DoesNotContain(DialogNames.Exit, Game.Dialogs);
        }
        Assert.True(Game.User.IsLevelLockerDisabled(LevelLocker.PortalName));
        Assert.Equal([1, 0, 0], parts.Select(Game.User.GetCollectableItemCount));

        int coins = Game.User.m_coins;
        var card = Game.WaitForDialog<IslandCompleteDialog>(60);
        // While the card is still appearing, neither the back key nor a tap may close it.
        Game.Escape();
        Game.Tap(new Vector2(0, -800));
        Assert.False(card.IsOnClose);

        Game.WaitUntil(() => !card.m_onShowAnim);
        // Once it has appeared, three attempts to close it must still pay only one reward.
        Game.Escape();
        Game.Escape();
        Game.Tap(new Vector2(0, -800));
        Game.Settle();
        Assert.Equal((2, coins + CommonFunctions.GetIslandCompleteReward(1)), (Island.ID, Game.User.m_coins));
        Assert.InRange(Globals.gUnlimitedHeartsTime, 1100, 1200);
        Assert.Contains("level_1", Game.Buttons);
        Assert.Empty(Game.Asserts);
    }

    [Fact]
    public void Before_the_first_island_is_won_the_dialog_only_shows_the_recipe()
    {
        // The parts are all there, so what holds crafting back is only that the island's levels
        // haven't been won.
        OpenAt(1, 2, LockerPlay.GiveNeededParts);
        Game.OpenLockerDialog();
        Assert.Contains(Game.App.GetGameText(TextIds.WinLevelsBeforeCrafting), Game.Texts);

        Game.Tap("button_craft");
        Game.WaitUntil(Map.OnShowPhrase);
        Assert.False(Game.User.IsLevelLockerDisabled(LevelLocker.PortalName));
        // A count of 0 marks the phrase as the latest one shown, so the cat has just told the
        // player to win levels.
        Assert.Contains(CommonFunctions.gKeeperController.m_eventsPhrases[KeeperEventType.NEED_START_LEVEL_2],
            phrase => phrase.m_wasShownNPhrasesAgo == 0);
    }

    [Fact]
    public void Coins_stand_in_for_missing_parts_and_the_dialog_waits_while_the_player_fetches_some()
    {
        // Two of the first part are missing, so the price is twice the cost of that part.
        OpenAtCocoons(shortBy: 2);
        var parts = LockerPlay.NeededParts;
        int price = 2 * CommonFunctions.GetCollectableItemInfoByName(parts[0].m_strValue)!.m_cost;
        Game.Tap(Cocoons);
        var dialog = Game.WaitForDialog<LevelLockerDialog>();
        Game.Wait(1);

        Game.User.m_coins = price;
        Game.Tap("button_craft");
        Game.Tap(dialog.m_craftButton);
        // Two quick taps with exactly enough coins charge nothing yet; the button shows the price.
        Assert.Equal(($"{price}", price), (dialog.m_craftBtnPrice.Text, Game.User.m_coins));

        Game.User.m_coins = price - 1;
        Game.Tap("button_craft");
        Game.Wait(3);
        // One coin too few hides the dialog instead of closing it, and another opens above it.
        // When that one is dismissed, the same crafting can go on.
        Assert.True(dialog.IsHidden);
        Game.User.m_coins = price + 5;
        Game.App.m_dialogs[^1].Require<Dialog>().Dismiss();
        Game.WaitForDialog<LevelLockerDialog>();

        Game.Tap("button_craft");
        Game.WaitUntil(() => !Globals.gOnCraftItem);
        Game.Settle();
        // The player had the price and 5 more, so the full price was taken once. The parts already
        // owned are used up as well.
        Assert.Equal(5, Game.User.m_coins);
        Assert.All(parts, part => Assert.Equal(0, Game.User.GetCollectableItemCount(part.m_strValue)));
        Assert.True(Island.GetLevelIconById(7)!.Available);
        Assert.Empty(Game.Asserts);
    }

    [Theory]
    [InlineData(2, 4, 2, Cocoons)]
    [InlineData(46, 19, 1, "island_46_locker_gate")] // from beyond the last island
    public void Crafting_from_another_island_turns_the_map_back_before_it_charges(int island, int level, int turns, string locker)
    {
        OpenAt(island, level, user => user.m_coins = 5000);
        for (int i = 0; i < turns; i++)
            Turn("button_forward");
        Game.Settle().OpenLockerDialog();
        Game.Tap("button_craft");
        Game.Tap("button_craft");
        Game.Escape();
        // The second tap and the back key come while the map is turning back, when nothing may be
        // charged yet.
        Assert.Equal(5000, Game.User.m_coins);

        Game.WaitUntil(() => Globals.gOnCraftItem);
        Assert.InRange(Game.User.m_coins, 0, 4999);
        // The locker has to be the one on the player's own island, not one of the island that was
        // on show when the dialog opened.
        Assert.Equal((island, locker), (Island.ID, Globals.gLastClickedLevelLocker?.Node.Name));
        Game.WaitUntil(() => !Globals.gOnCraftItem);
        Game.Settle();
        Assert.True(Game.User.IsLevelLockerDisabled(locker));
        Assert.Contains("button_options", Game.Buttons);
    }

    [Fact]
    public void A_missing_part_leads_to_a_level_that_drops_it_and_an_owned_one_tells_its_name()
    {
        OpenAtCocoons(shortBy: 1);
        var (missing, owned) = (LockerPlay.NeededParts[0].m_strValue, LockerPlay.NeededParts[1].m_strValue);
        string name = CommonFunctions.GetCollectableItemInfoByName(owned)!.m_drawName;
        Game.OpenLockerDialog();
        Game.Tap(owned);
        Game.Wait(1);
        Assert.Contains(name, Game.Texts);
        Game.Wait(2);
        // The name of an owned part is gone again within three seconds of the tap.
        Assert.DoesNotContain(name, Game.Texts);

        // An island that arrives while the dialog is leaving must not be taken for an order to craft.
        Game.Tap(missing);
        Map.StartMoveToIsland(2);
        var start = Game.WaitForDialog<LevelStartDialog>();
        // Any level that can drop the missing part will do, so its list of items is checked and
        // not its number.
        Assert.Contains(CommonFunctions.GetAllCollectableItemsOnLevel(start.m_islandId, start.m_levelId), item => item.m_name == missing);
        Assert.DoesNotContain(DialogNames.LevelLocker, Game.Dialogs);
        Assert.False(Game.User.IsLevelLockerDisabled(Cocoons));
    }

    [Fact]
    public void After_a_holiday_reward_the_island_is_back_in_its_place()
    {
        OpenAt(2, 3);
        var (picture, coins) = (Island.m_islandObj, Game.User.m_coins);
        // The card borrows the island's picture, so its place and scale are kept for comparison
        // once the card has gone.
        var (place, scale) = (picture.WorldPosition, picture.WorldScale);
        Map.StartDialog<IslandCompleteDialog>(DialogNames.IslandComplete + "_portrait")!.Init(true);
        TakeIslandReward();
        Game.Settle();

        // The holiday card must not record island 2 as completed, nor move the player on: the last
        // completed island stays 1.
        Assert.Equal((2, 1), (Island.ID, Game.User.GetLastShowCompleteIslandDialogId()));
        Assert.Equal(coins + Globals.gNewYearReward, Game.User.m_coins);
        Assert.Equal((place, scale), (picture.WorldPosition, picture.WorldScale));
        Assert.Contains("level_3", Game.Buttons);
        Assert.True(Playtester.IsVisible(Map.m_avatarObj!));
    }

    [Fact]
    public void Missing_keys_can_be_bought_and_open_the_island()
    {
        OpenAt(4, 2);
        Game.OpenKeysDialog(level: 7, keys: 7);
        // Five keys are short. One coin more than their price shows that exactly this sum is
        // taken.
        int price = 5 * Globals.gOpenCollectableItemPrice;
        Game.User.m_coins = price + 1;
        Game.Tap("button_buy");

        Game.WaitUntil(() => Island.Available);
        // The lock uses up the bought keys together with those owned, and opens island 2.
        Assert.Equal((2, 1, 0), (Island.ID, Game.User.m_coins, Game.User.GetKeysCount()));
        Assert.Empty(Game.Asserts);
    }

    [Fact]
    public void The_search_for_keys_starts_a_level_of_the_island_before_the_lock()
    {
        OpenAt(4, 2);
        Game.OpenKeysDialog(level: 7, keys: 7);
        Game.Tap("button_search");
        Game.StartFromCard();
        // Keys are searched for in the twilight levels of island 1, on the near side of the lock.
        Assert.Equal((true, 1), (Globals.IsTwilight, Globals.gCurrentIslandId));
        Assert.Empty(Game.Asserts);
    }

    /// <summary>
    /// Gives the full set of parts for the cocoons and takes back shortBy of the first, which must
    /// be needed at least that many times.
    /// </summary>
    private void OpenAtCocoons(int shortBy)
    {
        OpenAt(2, 7);
        LockerPlay.GiveNeededParts(Game.User);
        Game.User.ChangeCollectableItemCount(LockerPlay.NeededParts[0].m_strValue, -shortBy);
    }
}
