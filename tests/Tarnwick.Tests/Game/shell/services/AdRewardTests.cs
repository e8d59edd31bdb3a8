/*
 * Checks when advertisements may be shown and what watching one pays, on both networks, and that
 * coins in flight survive a change of scene. The rig's fake services hold the handlers that the
 * game registered, and WatchRewardedAd calls them as a network would: the reward first if the
 * video was watched to its end, then the closing. Payment is looked for after some frames have
 * run.
 */
using Tarnwick.Game;
using static Tarnwick.Game.DialogTypes;

namespace Tarnwick.Tests.Shell;

public class AdRewardTests
{
    /// <summary>
    /// The order of opening does not settle it alone. A level-start panel above an adventure pays
    /// for the level, yet a task panel beneath a level-start one pays for the task, and
    /// VIEW_ADS_DIALOG beneath an adventure keeps the adventure from being paid.
    /// </summary>
    [Theory]
    [InlineData("adventure", ADVENTURE_VIEW_ADS, NO_DIALOG)]
    [InlineData("level_start", ADVENTURE_VIEW_ADS, START_LEVEL_VIEW_ADS)]
    [InlineData("task", ADD_TASK_TIME_DIALOG, START_LEVEL_VIEW_ADS)]
    [InlineData(null, VIEW_ADS_DIALOG, ADVENTURE_VIEW_ADS)]
    public void The_open_panel_decides_what_an_advertisement_pays(string? placement, DialogTypes first, DialogTypes second)
    {
        var rig = new ShellRig();
        var task = Globals.gActiveTaskInfo = new ActiveTaskInfo { m_taskLose = true };
        (Globals.gAdvTime, Globals.gForceAds) = (0, true);
        rig.User.SetIntFlag(ProfileKeys.LevelStartedNoAd, 5);
        rig.Open(first);
        rig.Open(second);
        // Drops what the launch itself reported, so only the advertisement's line can remain.
        rig.Services.Reports.Clear();

        WatchRewardedAd(rig, toTheEnd: true);
        rig.Wait(0.4f);

        Assert.Equal(placement is null ? [] : [$"ad_was_shown placement={placement}"], rig.Services.Reports);
        Assert.Equal(placement == "adventure" ? 3600 : 0, Globals.gAdvTime, 1.0);
        Assert.Equal(placement == "task" ? 3600 : 0, task.m_timeLeft, 1.0);
        Assert.Equal(placement != "task", task.m_taskLose);
        // Both the adventure and the level-start reward reset this count; the task's and the
        // unplaced one leave it at 5.
        Assert.Equal(placement is null or "task" ? 5 : 0, rig.User.GetIntFlagByName(ProfileKeys.LevelStartedNoAd));
        Assert.False(Globals.gForceAds);
    }

    [Theory]
    [InlineData(GameVariant.Standard, false, false)]
    [InlineData(GameVariant.Standard, true, true)]
    [InlineData(GameVariant.Amazon, false, false)]
    [InlineData(GameVariant.Amazon, true, true)]
    [InlineData(GameVariant.Premium, true, false)]
    public void Advertisements_begin_on_the_second_island_and_never_come_to_the_premium_edition(
        GameVariant variant, bool secondIsland, bool ready)
    {
        var rig = new ShellRig(new GameOptions { Variant = variant });
        if (secondIsland)
            rig.ReachIsland2();
        rig.Wait(0.5f);

        // Both values of the argument must agree, so neither kind of advertisement may slip
        // through early or in the premium edition.
        Assert.Equal((ready, ready), (CommonFunctions.IsGoogleAdCanBeShown(false), CommonFunctions.IsGoogleAdCanBeShown(true)));
    }

    [Theory]
    [InlineData(GameVariant.Standard, true)]
    [InlineData(GameVariant.Standard, false)]
    [InlineData(GameVariant.Amazon, true)]
    [InlineData(GameVariant.Amazon, false)]
    public void A_promised_prize_is_paid_once_or_forgotten(GameVariant variant, bool watched)
    {
        var rig = new ShellRig(new GameOptions { Variant = variant });
        rig.Wait(0.5f);
        var paid = 0;
        rig.App.OnRewardedAdShownAction = () => paid++;

        WatchRewardedAd(rig, watched);
        // The next advertisement fails to load right after the closing, which must neither cancel
        // the prize already earned nor pay it again. Without a unit of the first network this does
        // nothing.
        rig.Services.Units.GetValueOrDefault(AdKind.Rewarded)?.FailedToLoad("the next one is not there");
        rig.Wait(0.4f);

        Assert.Equal(watched ? 1 : 0, paid);
        // The promise is cleared in both cases, so a later advertisement cannot pay for this one.
        Assert.Null(rig.App.OnRewardedAdShownAction);
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(0, true, false)]
    public void An_interstitial_comes_when_its_count_has_run_out_and_never_to_a_payer(int startsLeft, bool payer, bool shown)
    {
        var rig = new ShellRig();
        rig.ReachIsland2();
        rig.User.SaveLevelResult(3, 5, 1);
        if (payer)
            rig.User.SaveRealPurchaseInfo("anything");
        (Globals.gLevelStartCountForShowAds, Globals.gNeedCheckForceAd) = (startsLeft, true);

        CommonFunctions.CheckNeedForceShowAds();

        Assert.Equal(shown ? [AdKind.Interstitial] : [], rig.Services.ShownAds);
        // Showing one sets the count back to 3; otherwise it stays as it was.
        Assert.Equal(shown ? 3 : startsLeft, Globals.gLevelStartCountForShowAds);
    }

    [Fact]
    public void Coins_in_flight_arrive_even_when_the_scene_ends_first()
    {
        var rig = new ShellRig(board: BoardType.GAME_BOARD);
        var coins = rig.User.m_coins;
        // The change of scene is begun before the coin starts to fly, so the flight may be cut off
        // by the end of its board. The ten coins must be credited all the same.
        rig.Board.StartLoadScene(ShellRig.Scene);
        rig.Wait(0.5f);

        rig.Board.StartFlyDailyGiftCoinToMoney(new Node("coin", rig.Board.m_dialogLayer), 10, true);
        rig.Wait(2);

        Assert.Equal(coins + 10, rig.User.m_coins);
    }

    /// <summary>
    /// Only the network in use has handlers, so the other's calls fall away on null and one helper
    /// serves all editions.
    /// </summary>
    private static void WatchRewardedAd(ShellRig rig, bool toTheEnd)
    {
        // Both are read before the first call, so a unit that the game creates in answer cannot
        // receive the rest of this viewing.
        var (unit, second) = (rig.Services.Units.GetValueOrDefault(AdKind.Rewarded), rig.Services.SecondNetwork);
        if (toTheEnd)
        {
            unit?.RewardEarned?.Invoke(1, "coins");
            second?.VideoCompleted("", 1);
        }

        // Closing is told in either case; an advertisement broken off differs only in that no
        // reward came before it.
        unit?.Closed();
        second?.VideoClosed("");
    }
}
