/*
 * Plays the treasure hunt through its dialog: balloons lift the airship at ten a level, levels pay
 * a free prize and another for an advertisement, and a hunt that runs out returns after a pause.
 * PrepareTreasure sets the level reached and the balloons owned, opening the dialog runs the
 * climb, and Progress reads both numbers back. Crash is put right after a climb or a prize has
 * begun, so these must be booked before their animation ends.
 */
using Tarnwick.Game;
using Tarnwick.Game.Util;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Events;

public class TreasureTests : GameTest
{
    private TreasurePrizeInfoGenerator Table => Game.App.m_treasurePrizeGenerator;

    private (int Level, int Balloons) Progress => (Table.CalcCurrentLevelUp(), Game.User.GetBalloonsCount());

    [Fact]
    public void Balloons_saved_before_the_first_opening_lift_the_airship_after_its_first_climb()
    {
        Game.PrepareTreasure(reached: 0, balloons: 25).Tap("button_treasure");
        Game.WaitForPhrase();
        var dialog = Game.App.GetDialog<TreasureDialog>()!;
        float restingY = dialog.m_airshipObj.WorldPosition.Y;
        // The first climb, from 0 to 1, costs nothing. The tutorial then holds back the rest,
        // which spends 20 of the 25 balloons on levels 2 and 3 and leaves 5.
        Assert.Equal((1, 25), Progress);

        Game.ReadTutorial();
        Game.WaitUntil(() => dialog.Node.Interactable);
        Assert.Equal((3, 5), Progress);
        Assert.Contains("5/10", Game.Texts);
        Assert.Equal("level_3", dialog.m_airshipObj.Parent!.Name);
        // The list scrolls with the airship, so after two more levels it rests at the same height
        // on the screen.
        Assert.Equal(restingY, dialog.m_airshipObj.WorldPosition.Y, 0.5);
        Assert.Equal(restingY, dialog.m_airshipObj.Parent.WorldPosition.Y, 0.5);

        Game.Drag(new Vector2(-360, 400), new Vector2(-360, -600));
        Game.Wait(2);
        Assert.True(dialog.m_airshipObj.WorldPosition.Y < restingY - 900);
        // The drag itself must not count as a tap on a locked level; only the real tap below opens
        // the tutorial.
        Assert.Equal([DialogNames.Treasure], Game.Dialogs);
        Game.Tap(Vector2.Zero);
        Assert.Contains(DialogNames.Tutorial, Game.Dialogs);
        Assert.Empty(Game.Asserts);
    }

    [Fact]
    public void Balloons_lift_the_airship_to_the_last_prize_and_crashes_on_the_way_lose_and_repeat_nothing()
    {
        Game.PrepareTreasure(reached: 1, balloons: 473).Tap("button_treasure");
        Game.Wait(3);
        Crash();
        // 473 balloons pay for 47 levels, from 1 to 48, and leave 3. The crash comes three seconds
        // into the climb, so all of it must have been booked by then.
        Assert.Equal((48, 3), Progress);

        Game.User.ChangeBalloonsCount(27);
        Game.OpenTreasure();
        // 27 and 3 make 30 balloons: 10 lift the airship to level 49, 10 go on the last prize,
        // shown as level_50, and 10 remain. The level read back stays 49.
        Assert.Equal((49, 10), Progress);
        int coins = Game.User.m_coins, bombs = Game.User.GetHintCount(ProfileKeys.BombHint);
        Game.Tap("level_50/button_take");
        Game.Wait(0.2f);
        Crash();

        Game.OpenTreasure();
        Game.Tap("button_last_prize");
        Game.Wait(2);
        Assert.NotNull(Game.FindVisible("level_50/taken"));
        Assert.Null(Game.FindTappable("level_50/button_take"));
        // The prize is compared with the counts from before the first tap, so both a loss in the
        // crash and a second payment on reopening would show.
        Assert.Equal((coins + 250, bombs + 3), (Game.User.m_coins, Game.User.GetHintCount(ProfileKeys.BombHint)));
        Assert.InRange(Globals.gUnlimitedHeartsTime, 3540, 3600);
        Assert.Equal((49, 10), Progress);
        Assert.Empty(Game.Asserts);
    }

    [Fact]
    public void A_level_pays_its_free_prize_at_once_and_the_other_only_for_a_whole_advertisement()
    {
        Game.PrepareTreasure(reached: 15, balloons: 0);
        var entries = Game.User.GetFlagByName(ProfileKeys.TreasureInfo).Split(' ');
        // Index 14 is level 15. Fixed prizes replace the generated ones so that the amounts are
        // known, and Init must then read the edited text.
        entries[14] = "15-True-show_move-heart_unlim-False-False";
        Game.User.SetFlagByName(ProfileKeys.TreasureInfo, string.Join(' ', entries));
        Table.Init(Globals.TREASURE_LEVEL_COUNT);
        int coins = Game.User.m_coins, moves = Game.User.GetHintCount(ProfileKeys.MoveHint);

        Game.OpenTreasure();
        Game.Tap("level_15/button_take");
        Game.Tap("level_15/button_take_ad");
        Game.SkipAd();
        // The skipped advertisement adds nothing: the one extra move is the free prize.
        Assert.Equal((coins, moves + 1), (Game.User.m_coins, Game.User.GetHintCount(ProfileKeys.MoveHint)));

        Game.WaitUntil(() => CommonFunctions.IsGoogleAdCanBeShown(false));
        Game.Tap("level_15/button_take_ad");
        Game.WatchAd();
        Crash();
        // A whole advertisement brings 20 coins along with the hearts, which last 600 seconds at
        // level 15, and both outlive the crash.
        Assert.Equal(coins + 20, Game.User.m_coins);
        Assert.InRange(Globals.gUnlimitedHeartsTime, 540, 600);
        Game.OpenTreasure();
        // The result is null only if neither button can be tapped, because the second is looked
        // for when the first is missing.
        Assert.Null(Game.FindTappable("level_15/button_take") ?? Game.FindTappable("level_15/button_take_ad"));
        Assert.Empty(Game.Asserts);
    }

    [Fact]
    public void Only_a_quick_tap_on_a_locked_level_explains_it_and_none_under_the_header_does()
    {
        var dialog = Game.PrepareTreasure(reached: 1, balloons: 0).OpenTreasure();
        var header = dialog.GetSafeZoneRect();
        // Picks a level that reaches past the edge of the header, so a tap 5 units inside that
        // edge lies over both and the header must win.
        var underHeader = dialog.m_treasureLevelsObjects.Select(level => level.Node.WorldRect)
            .First(rect => rect.Y < header.Y && rect.Max.Y > header.Y + 10);
        var locked = dialog.m_treasureLevelsObjects[1].Node.WorldRect.Center;

        // A drag that goes nowhere for 0.2 seconds is a long press, which must not explain the
        // level.
        Game.Drag(locked, locked, seconds: 0.2f);
        Game.Tap(new Vector2(underHeader.Center.X, header.Y + 5));
        Game.Wait(1);
        Assert.Equal([DialogNames.Treasure], Game.Dialogs);

        Game.Tap(locked);
        Game.Wait(1);
        Assert.Contains(DialogNames.Tutorial, Game.Dialogs);
        Assert.Empty(Game.Asserts);
    }

    [Fact]
    public void Without_an_advertisement_no_reward_is_left_waiting_for_a_later_one()
    {
        Game.PrepareTreasure(reached: 1, balloons: 0).OpenTreasure();
        Game.App.m_googleRewardedAd = GameRun.Services.Ads.CreateUnit(AdKind.Rewarded, "", new(() => { }, _ => { }, () => { }));
        Game.Tap("level_1/button_take_ad");
        // An action left here would pay this prize when some later advertisement is shown.
        Assert.Null(Game.App.OnRewardedAdShownAction);
    }

    [Fact]
    public void The_back_key_gives_the_map_back_even_in_the_middle_of_a_climb()
    {
        Game.PrepareTreasure(reached: 5, balloons: 10);
        var buttons = Game.Buttons;
        Game.Tap("button_treasure");
        Game.Wait(4);
        Game.Escape();
        Game.Wait(3);
        Assert.Empty(Game.Dialogs);
        Assert.Equal(buttons, Game.Buttons);
        // The interrupted climb is complete: ten balloons spent, one level gained.
        Assert.Equal((6, 0), Progress);
        Assert.Empty(Game.Asserts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hunt_that_has_run_out_ends_with_its_last_free_prize_and_a_new_one_follows_the_pause(bool leftRunning)
    {
        // 26 days outlast the 25 of a hunt, and 7 balloons are too few for a climb.
        Game.PrepareTreasure(reached: 1, balloons: 7).Restart(26 * Day);
        Game.Settle().OpenTreasure();
        Game.Tap("level_1/button_take");
        Game.Tap("button_close");
        Game.Wait(3);
        Assert.DoesNotContain("button_treasure", Game.Buttons);
        // Closing the dialog after the last free prize ends the hunt, which clears both the table
        // and the leftover balloons.
        Assert.Equal(("", 0), (Game.User.GetFlagByName(ProfileKeys.TreasureInfo), Game.User.GetBalloonsCount()));

        // The pause must end both for a game left open and for one that was closed.
        if (leftRunning)
            Game.Away(Day + 60);
        else
            Game.Restart(Day + 60);
        Game.Settle().PlayLevel(4, 2);
        Assert.InRange(Globals.gTreasureEventTime, 24.9 * Day, 25 * Day);
        Assert.NotEqual(0, Progress.Balloons);

        Game.Tap("button_treasure");
        Game.WaitForPhrase();
        Assert.True(Table.IsHaveActivePrize());
        Assert.Empty(Game.Asserts);
    }

    [Fact]
    public void Balloons_matched_in_a_level_lift_the_airship()
    {
        Game.PrepareTreasure(reached: 1, balloons: 8).PlayLevel(4, 2);
        int owned = Game.User.GetBalloonsCount();
        // Eight balloons and the two or three matched in the level reach the price of ten; 11
        // would leave 1 after the climb.
        Assert.InRange(owned, 10, 11);
        Assert.Contains($"{owned}/10", Game.Texts);

        Game.OpenTreasure();
        Assert.Equal((2, owned - 10), Progress);
    }

    [Fact]
    public void A_hunt_does_not_run_out_before_the_player_has_reached_it()
    {
        Game.PrepareAt(2, 8).Restart(26 * Day);
        Game.Settle();
        Assert.Equal(0, Globals.gTimeToNewTreasureEvent);
        Assert.Contains("button_treasure", Game.Buttons);
    }

    [Fact]
    public void The_premium_hunt_offers_no_prize_for_an_advertisement()
    {
        Launch(PlaytestOptions.For(GameVariant.Premium));
        Game.PrepareTreasure(reached: 2, balloons: 10).OpenTreasure();
        Assert.NotNull(Game.FindTappable("level_3/button_take"));
        Assert.Null(Game.FindVisible("button_take_ad"));
        Assert.Empty(Game.Asserts);
    }

    /// <summary>
    /// Restarts the game as killed, not quit, so only what was saved beforehand survives, and then
    /// waits for the map to come to rest.
    /// </summary>
    private void Crash()
    {
        Game.Restart(killed: true);
        Game.Settle();
    }
}
