/*
 * Checks what a launch decides from its options, its stored profile and the host's window: which
 * advertising network to use, whether to ask for full screen, the portrait measures, the chest
 * clock and the more-games dialog. Building a ShellRig is the first launch, and Restart makes the
 * later ones on the same profile.
 */
using Tarnwick.Game;

namespace Tarnwick.Tests.Shell;

public class StartUpTests
{
    [Theory]
    [InlineData(GameVariant.Standard, "com.velmora.tarnwick", false)]
    [InlineData(GameVariant.Standard, "com.velmora.tarnwick.amazon", true)]
    [InlineData(GameVariant.Amazon, "com.velmora.tarnwick", true)]
    [InlineData(GameVariant.Udp, "com.velmora.tarnwick", true)]
    public void The_amazon_edition_uses_the_second_network_and_reports_nothing(GameVariant variant, string applicationId, bool amazon)
    {
        // Either sign is enough: the ending of the application id with the standard variant, or
        // one of the other two variants with the plain id.
        var rig = new ShellRig(new GameOptions { Variant = variant, ApplicationId = applicationId });

        rig.Wait(0.5f);

        Assert.Equal(amazon, rig.Services.SecondNetwork is not null);
        Assert.Equal(amazon, rig.Services.Units.Count == 0);
        Assert.Equal(amazon, rig.Services.Reports.Count == 0);
        // The first count is 3 in both cases; only the default it goes back to differs.
        Assert.Equal((3, amazon ? 5 : 3), (Globals.gLevelStartCountForShowAds, Globals.gLevelStartCountForShowAdsDefault));
    }

    [Fact]
    public void The_stored_full_screen_choice_follows_the_window_once_that_has_settled()
    {
        var rig = new ShellRig();
        rig.Host.WindowFullScreen = false;
        rig.Wait(3);
        // After three seconds the old choice still stands. It changes within the fourth, and the
        // killed restart then proves that it was saved without an orderly stop.
        Assert.True(rig.User.IsFullScreen());

        rig.Wait(1);
        rig.Restart(killed: true);
        Assert.False(rig.User.IsFullScreen());
    }

    [Fact]
    public void The_host_hears_whether_the_full_screen_request_is_a_choice_or_only_the_default()
    {
        var rig = new ShellRig();
        // Each pair holds the wanted state and whether the player chose it. A new profile has no
        // stored value, hence true and not a choice.
        Assert.Equal([(true, false)], rig.Host.FullScreenRequests);

        rig.User.SetFlagByName(ProfileKeys.FullScreen, "False");
        rig.Restart();
        Assert.Equal([(false, true)], rig.Host.FullScreenRequests);
    }

    [Fact]
    public void The_first_start_fits_the_portrait_screen_and_fills_the_chest_clock_which_a_later_one_runs_down()
    {
        var rig = new ShellRig();

        Assert.Equal((1.875f, 960, "_portrait"), (Globals.gIslandDefaultScale, Globals.gCameraSize, Globals.gPortraitModePostfix));
        Assert.Equal(("prefabs/chip_high_res", "prefabs/chip_star_high_res"), (Globals.gChipPrefabName, Globals.gStarChipPrefabName));
        Assert.NotNull(Globals.gSimpleFont);
        Assert.NotNull(Globals.gNamesFont);
        Assert.Equal(Globals.gChestSpawnTime, Globals.gChestTime);

        // The chest clock also runs while the game is closed: 1000 seconds away take 1000 off,
        // within one second.
        rig.Restart(secondsAway: 1000);
        Assert.Equal(Globals.gChestSpawnTime - 1000, Globals.gChestTime, 1.0);
    }

    [Fact]
    public void Every_eleventh_launch_asks_for_the_more_games_dialog()
    {
        var rig = new ShellRig();
        List<int> asked = [];

        // Launch 1 is the constructor's, and the restart in the loop's last clause makes each
        // following one, so the flag is read once for each launch.
        for (var launch = 1; launch <= 23; launch++, rig.Restart())
        {
            if (Globals.gNeedMoreGamesDialog)
                asked.Add(launch);
        }

        Assert.Equal([11, 22], asked);
    }
}
