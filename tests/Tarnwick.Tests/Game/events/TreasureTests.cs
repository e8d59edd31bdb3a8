using Tarnwick.Game;
using Tarnwick.Game.Util;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Events;

public sealed class TreasureTests : IDisposable
{
    private const int Day = 24 * 3600;

    private readonly Playtester game = new();

    private TreasurePrizeInfoGenerator Table => game.App.m_treasurePrizeGenerator;

    private (int Level, int Balloons) Progress => (Table.CalcCurrentLevelUp(), game.User.GetBalloonsCount());

    public void Dispose() => game.Dispose();

    [Fact]
    public void Balloons_saved_before_the_first_opening_lift_the_airship_after_its_first_climb()
    {
        game.PrepareTreasure(reached: 0, balloons: 25).Tap("button_treasure");
        game.WaitForPhrase();
        var dialog = game.App.GetDialog<TreasureDialog>()!;
        float restingY = dialog.m_airshipObj.WorldPosition.Y;
        Assert.Equal((1, 25), Progress);

        game.ReadTutorial();
        game.WaitUntil(() => dialog.Node.Interactable);
        Assert.Equal((3, 5), Progress);
        Assert.Contains("5/10", game.Texts);
        Assert.Equal("level_3", dialog.m_airshipObj.Parent!.Name);
        Assert.Equal(restingY, dialog.m_airshipObj.WorldPosition.Y, 0.5);
        Assert.Equal(restingY, dialog.m_airshipObj.Parent.WorldPosition.Y, 0.5);

        game.Drag(new Vector2(-360, 400), new Vector2(-360, -600));
        game.Wait(2);
        Assert.True(dialog.m_airshipObj.WorldPosition.Y < restingY - 900);
        Assert.Equal([DialogNames.Treasure], game.Dialogs);
        game.Tap(Vector2.Zero);
        Assert.Contains(DialogNames.Tutorial, game.Dialogs);
        Assert.Empty(game.Asserts);
    }

    [Fact]
    public void Balloons_lift_the_airship_to_the_last_prize_and_crashes_on_the_way_lose_and_repeat_nothing()
    {
        game.PrepareTreasure(reached: 1, balloons: 473).Tap("button_treasure");
        game.Wait(3);
        Crash();
        Assert.Equal((48, 3), Progress);

        game.User.ChangeBalloonsCount(27);
        game.OpenTreasure();
        Assert.Equal((49, 10), Progress);
        int coins = game.User.m_coins, bombs = game.User.GetHintCount(ProfileKeys.BombHint);
        game.Tap("level_50/button_take");
        game.Wait(0.2f);
        Crash();

        game.OpenTreasure();
        game.Tap("button_last_prize");
        game.Wait(2);
        Assert.NotNull(game.FindVisible("level_50/taken"));
        Assert.Null(game.FindTappable("level_50/button_take"));
        Assert.Equal((coins + 250, bombs + 3), (game.User.m_coins, game.User.GetHintCount(ProfileKeys.BombHint)));
        Assert.InRange(Globals.gUnlimitedHeartsTime, 3540, 3600);
        Assert.Equal((49, 10), Progress);
        Assert.Empty(game.Asserts);
    }

    [Fact]
    public void A_level_pays_its_free_prize_at_once_and_the_other_only_for_a_whole_advertisement()
    {
        game.PrepareTreasure(reached: 15, balloons: 0);
        var entries = game.User.GetFlagByName(ProfileKeys.TreasureInfo).Split(' ');
        entries[14] = "15-True-show_move-heart_unlim-False-False";
        game.User.SetFlagByName(ProfileKeys.TreasureInfo, string.Join(' ', entries));
        Table.Init(Globals.TREASURE_LEVEL_COUNT);
        int coins = game.User.m_coins, moves = game.User.GetHintCount(ProfileKeys.MoveHint);

        game.OpenTreasure();
        game.Tap("level_15/button_take");
        game.Tap("level_15/button_take_ad");
        game.SkipAd();
        Assert.Equal((coins, moves + 1), (game.User.m_coins, game.User.GetHintCount(ProfileKeys.MoveHint)));

        game.WaitUntil(() => CommonFunctions.IsGoogleAdCanBeShown(false));
        game.Tap("level_15/button_take_ad");
        game.WatchAd();
        Crash();
        Assert.Equal(coins + 20, game.User.m_coins);
        Assert.InRange(Globals.gUnlimitedHeartsTime, 540, 600);
        game.OpenTreasure();
        Assert.Null(game.FindTappable("level_15/button_take") ?? game.FindTappable("level_15/button_take_ad"));
        Assert.Empty(game.Asserts);
    }

    [Fact]
    public void Without_an_advertisement_no_reward_is_left_waiting_for_a_later_one()
    {
        game.PrepareTreasure(reached: 1, balloons: 0).OpenTreasure();
        game.App.m_googleRewardedAd = GameRun.Services.Ads.CreateUnit(AdKind.Rewarded, "", new(() => { }, _ => { }, () => { }));
        game.Tap("level_1/button_take_ad");
        Assert.Null(game.App.OnRewardedAdShownAction);
    }

    [Fact]
    public void The_back_key_gives_the_map_back_even_in_the_middle_of_a_climb()
    {
        game.PrepareTreasure(reached: 5, balloons: 10);
        var buttons = game.Buttons;
        game.Tap("button_treasure");
        game.Wait(4);
        game.Escape();
        game.Wait(3);
        Assert.Empty(game.Dialogs);
        Assert.Equal(buttons, game.Buttons);
        Assert.Equal((6, 0), Progress);
        Assert.Empty(game.Asserts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hunt_that_has_run_out_ends_with_its_last_free_prize_and_a_new_one_follows_the_pause(bool leftRunning)
    {
        game.PrepareTreasure(reached: 1, balloons: 7).Restart(26 * Day);
        game.Settle().OpenTreasure();
        game.Tap("level_1/button_take");
        game.Tap("button_close");
        game.Wait(3);
        Assert.DoesNotContain("button_treasure", game.Buttons);
        Assert.Equal(("", 0), (game.User.GetFlagByName(ProfileKeys.TreasureInfo), game.User.GetBalloonsCount()));

        if (leftRunning)
            game.Away(Day + 60);
        else
            game.Restart(Day + 60);
        game.Settle().PlayLevel(4, 2);
        Assert.InRange(Globals.gTreasureEventTime, 24.9 * Day, 25 * Day);
        Assert.NotEqual(0, Progress.Balloons);

        game.Tap("button_treasure");
        game.WaitForPhrase();
        Assert.True(Table.IsHaveActivePrize());
        Assert.Empty(game.Asserts);
    }

    [Fact]
    public void Balloons_matched_in_a_level_lift_the_airship()
    {
        game.PrepareTreasure(reached: 1, balloons: 8).PlayLevel(4, 2);
        int owned = game.User.GetBalloonsCount();
        Assert.InRange(owned, 10, 11);
        Assert.Contains($"{owned}/10", game.Texts);

        game.OpenTreasure();
        Assert.Equal((2, owned - 10), Progress);
    }

    [Fact]
    public void A_hunt_does_not_run_out_before_the_player_has_reached_it()
    {
        game.PrepareAt(2, 8).Restart(26 * Day);
        game.Settle();
        Assert.Equal(0, Globals.gTimeToNewTreasureEvent);
        Assert.Contains("button_treasure", game.Buttons);
    }

    private void Crash()
    {
        game.Restart(killed: true);
        game.Settle();
    }
}
