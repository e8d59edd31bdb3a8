/*
 * Starts one action while another is still under way on the map, then checks what is left once
 * things settle. The order of calls is the point of these tests: a Settle put between the two
 * actions would let the first one finish and leave nothing to test.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Map;

/// <summary>The moments in which the map or a dialog is on its way out, and what they leave behind.</summary>
public class LeavingTests
{
    [Fact]
    public void The_arrows_come_back_when_the_islands_turn_under_a_leaving_dialog()
    {
        using var game = new Playtester();
        game.PrepareAt(4, 2).Settle();
        game.OpenOptions();
        game.Escape();
        // The islands start to turn while the options dialog is still leaving, so both have a say
        // in whether the arrows show.
        game.App.Map!.StartMoveToIsland(3);

        game.Settle();
        Assert.NotNull(game.FindTappable("button_back"));
        Assert.NotNull(game.FindTappable("button_forward"));
    }

    [Fact]
    public void A_map_that_is_going_takes_neither_taps_nor_the_back_key()
    {
        using var game = new Playtester();
        game.PrepareAt(1, 5).Settle();
        // The point is found before the scene starts to change, while the locker can still be
        // tapped.
        var locker = Playtester.ReachablePoint(game.FindTappable(LevelLocker.PortalName)!)!.Value;
        game.App.m_board.StartLoadScene(SceneNames.Map);

        game.Tap(locker);
        game.Escape();
        Assert.Empty(game.Dialogs);
    }

    [Fact]
    public void Leaving_while_keys_fly_to_a_lock_does_not_block_the_next_map()
    {
        using var game = new Playtester();
        game.PrepareAt(5, 2, user =>
        {
            // One level past the last means that the whole first twilight island is won, and 50
            // keys are enough for the lock behind it.
            Profiles.ReachInTwilight(user, 1, Globals.gLevelsCountByTwilightIsland[1] + 1, keys: 50);
            user.SetIntFlag(ProfileKeys.IslandCompleteShownTwilight, 1);
        }).Settle();
        game.SwitchMode();
        game.WaitUntil(() => Globals.gOnUnlockTwilightIslandAction);
        // The flag is global and outlives the map that raised it, so leaving at this moment must
        // not keep the next map from unlocking the island.
        game.App.Map!.StartTwilightOrNormalMode();

        game.Settle().SwitchMode();
        game.Settle();
        Assert.True(game.User.IsTwilightIslandUnlocked(2));
    }
}
