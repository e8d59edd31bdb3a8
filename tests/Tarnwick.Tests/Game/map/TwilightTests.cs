/*
 * Plays the night islands on the real map: winning their levels, paying keys at a lock and moving
 * on to the next island. OpenTwilightAt prepares a profile, opens the map by day and switches the
 * mode; StandAtTheLockWithTheFirstIslandWon builds on it and stops before the unlock begins. An
 * unlock runs over many frames with gOnUnlockTwilightIslandAction raised, so the tests wait for it
 * to fall before they read the keys and the last open island.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Map;

public class TwilightTests : MapTest
{
    // The first twilight island has six levels, two more than by day, so the second costs twelve keys.
    private const int Price = 12;

    [Theory]
    [InlineData(Price, true)]
    [InlineData(Price - 1, false)]
    public void The_last_level_pays_the_island_and_tries_the_keys_in_the_next(int keys, bool opens)
    {
        // The win with two stars brings the two missing keys: 10 + 2 = 12 opens the island and
        // leaves 0, while 9 + 2 = 11 opens nothing and stays 11.
        OpenTwilightAt(1, 6, keys - 2);
        int coins = Game.User.m_coins;
        Game.ComeBackFromLevel(1, 6, stars: 2);
        TakeIslandReward();

        // Either outcome ends the wait, so the case with too few keys does not run into the time
        // limit.
        Game.WaitUntil(() => Globals.gCurrentIslandId == 2 && (Island.Available || Game.Dialogs.Contains(DialogNames.NotEnoughKeys)));
        Game.Settle();
        Assert.Equal((opens, opens ? 0 : keys), (Island.Available, Game.User.GetKeysCount()));
        Assert.Equal($"{Game.User.GetKeysCount()}", Map.m_starsCountLabel.Text);
        Assert.Equal(coins + CommonFunctions.GetIslandCompleteReward(1), Game.User.m_coins);
        Assert.Equal(opens, Game.Buttons.Contains("level_1"));
        Assert.False(Map.NeedStartIslandCompleteDialog);
        Assert.Empty(Game.Asserts);
    }

    [Fact]
    public void A_new_key_on_a_finished_island_neither_pays_nor_unlocks_again()
    {
        OpenTwilightAt(3, 2, keys: 40);
        int coins = Game.User.m_coins;
        List<string> opened = [];
        // Names are gathered after every frame, so a card that opens and closes again during the
        // 25 seconds is still noticed.
        Game.FrameEnded += () => opened.AddRange(Game.Dialogs);
        Game.ComeBackFromLevel(1, 2, stars: 3);
        Game.Wait(25);

        Assert.DoesNotContain(DialogNames.IslandComplete, opened);
        Assert.Equal((41, coins), (Game.User.GetKeysCount(), Game.User.m_coins));
    }

    [Fact]
    public void The_lock_stays_shut_until_every_twilight_level_before_it_is_won()
    {
        // 30 keys are more than the price of 12, so only the levels not yet won can keep the lock
        // shut.
        OpenTwilightAt(1, 5, keys: 30);
        Turn("button_forward");
        Game.Settle();
        Game.Tap(Island.m_islandLockObj!);

        Assert.Contains(DialogNames.NotEnoughKeys, Game.Dialogs);
        Assert.False(Globals.gOnUnlockTwilightIslandAction);
    }

    [Fact]
    public void An_unlock_finishes_without_clouds_and_without_an_avatar()
    {
        StandAtTheLockWithTheFirstIslandWon();
        Island.m_topCloudsObj = null;
        Map.m_avatarObj!.Destroy();

        // The unlock has to reach its end and lower the flag although two of the things it works
        // with are gone. The avatar destroyed above must be on the map again afterwards.
        Map.UnlockIslandAction();
        Game.WaitUntil(() => !Globals.gOnUnlockTwilightIslandAction, 6);
        Game.Wait(2);
        Assert.Equal(2, CommonFunctions.GetLastAvailableIslandId(false));
        Assert.True(Playtester.IsVisible(Map.m_avatarObj));
    }

    [Fact]
    public void A_move_on_still_due_from_the_island_before_waits_for_the_unlock()
    {
        StandAtTheLockWithTheFirstIslandWon();

        // The player turned to the lock by hand before the map led them there.
        Globals.gNeedMoveToNextIsland = true;
        Map.UnlockIslandAction();
        Game.WaitUntil(() => !Globals.gOnUnlockTwilightIslandAction, 6);
        // Island 2 is still the current one and the 12 keys are spent once, so the move left over
        // did not carry the player past it.
        Assert.Equal((2, 2, 0), (Globals.gCurrentIslandId, CommonFunctions.GetLastAvailableIslandId(false), Game.User.GetKeysCount()));
        Game.Settle();
    }

    [Fact]
    public void The_level_card_leads_into_a_locked_island_only_once_it_is_open()
    {
        // Level 7 is one past the last of six, so the first island is won and only the missing
        // keys keep the second shut.
        OpenTwilightAt(1, 7, keys: 0);
        var card = Game.OpenLevelCard(1, 6);
        Assert.Null(Game.FindTappable("level_start_dialog/button_next"));

        Game.Tap("button_close");
        Game.Settle();
        Game.User.UnlockTwilightIsland(2);
        card = Game.OpenLevelCard(1, 6);
        Game.Tap("level_start_dialog/button_next");
        Game.Wait(1);
        // The same card object now shows island 2, level 1; the button changes the card in place.
        Assert.Equal((2, 1), (card.m_islandId, card.m_levelId));
    }

    [Fact]
    public void The_first_visit_is_introduced_after_the_switch_and_not_during_it()
    {
        OpenAt(4, 2);
        Game.SwitchMode();
        Game.WaitForDialog<TutorialDialog>(3);
    }

    /// <summary>Night mode in front of the second island's lock, with the keys for it and the first island won.</summary>
    private void StandAtTheLockWithTheFirstIslandWon()
    {
        OpenTwilightAt(1, 5, keys: Price);
        Turn("button_forward");
        // The results go straight into the profile after the turn, so the unlock is left for the
        // test to start. They add no keys, and the 12 given still match the price exactly.
        Game.User.SaveLevelResult(1, 5, 1);
        Game.User.SaveLevelResult(1, 6, 1);
    }

    private void OpenTwilightAt(int island, int level, int keys)
    {
        OpenAt(4, 2, user => Profiles.ReachInTwilight(user, island, level, keys));
        Game.SwitchMode();
        Game.Settle();
    }
}
