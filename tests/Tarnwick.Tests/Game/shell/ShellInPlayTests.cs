/*
 * Drives the real map and level through a Playtester and checks what the application object does
 * around them: the back key, saving to a failing disk, the blurred picture behind dialogs, offers
 * that expire and the developer controls. Each test places the player with PrepareAt, then acts
 * through keys, taps or global clocks, and lets time pass before it looks. Some restart the game
 * to see what was really stored.
 */
using Tarnwick.Game;
using Tarnwick.Hosting;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Shell;

/// <summary>What the application object does to the real map and the real level.</summary>
public class ShellInPlayTests
{
    [Fact]
    public void The_back_key_opens_and_closes_the_exit_prompt_on_the_map_and_the_options_in_a_level()
    {
        using var game = new Playtester();
        game.PrepareAt(1, 3);
        game.Settle();
        OpenAndClose(DialogNames.Exit, blurred: false);
        game.EnterLevel(1, 3);
        OpenAndClose(DialogNames.Options, blurred: true);

        // One press must open exactly this dialog and the next must close it. The 1.5 seconds
        // after each press leave time for the dialog and its blur to finish moving.
        void OpenAndClose(string dialog, bool blurred)
        {
            game.Escape();
            game.Wait(1.5f);
            Assert.Equal([dialog], game.Dialogs);
            Assert.Equal(blurred, game.App.m_board.m_dialogBlur.Active);

            game.Escape();
            game.Wait(1.5f);
            Assert.Empty(game.Dialogs);
            Assert.False(game.App.m_board.m_dialogBlur.Active);
        }
    }

    [Fact]
    public void A_win_on_a_full_disk_is_told_once_and_saved_a_few_seconds_after_room_comes_back()
    {
        using var folder = new TempFolder();
        using var game = new Playtester(new PlaytestOptions { DataDir = folder.Root });
        game.PrepareAt(1, 3);
        var disk = (FilePreferences)game.Host.Preferences;
        (bool full, int told) = (true, 0);
        // The throw sits in a conditional expression only to fit a lambda; the zero is discarded.
        // Writing fails at the flush step for as long as full is true, so clearing that flag is
        // enough to let a later attempt through.
        disk.Stepping += step => _ = full && step == SaveStep.Flush ? throw new IOException("No space left on device.") : 0;
        disk.Failed += _ => told++;
        game.PlayLevel(1, 3);
        // The win is held in memory but not yet on the disk.
        Assert.True(disk.IsBehind);

        full = false;
        game.Wait(5);
        // The run ends as killed, so the result found afterwards must come from the save made
        // during the five seconds, not from one on leaving.
        game.Restart(killed: true);

        Assert.NotEqual(0, game.User.GetLevelResult(1, 3));
        Assert.Equal(1, told);
    }

    [Fact]
    public void The_blurred_picture_behind_a_dialog_is_let_go_when_it_has_faded_and_when_the_level_ends()
    {
        using var game = new Playtester();
        game.PrepareAt(1, 3);
        game.EnterLevel(1, 3);
        var blur = game.App.m_board.m_dialogBlur.Require<Image>();

        game.Escape();
        game.Wait(1.5f);
        // The image is kept in a variable because the sprite is gone after the dialog closes. A
        // handle of zero then shows that its native memory was freed.
        var pixels = blur.Sprite!.Texture.Image;
        game.Escape();
        game.Wait(1.5f);
        Assert.Equal((0, null), (pixels.Handle, blur.Sprite));

        game.Escape();
        game.Wait(1.5f);
        pixels = blur.Sprite!.Texture.Image;
        // This time the level is left with the dialog still open, so the picture has to be freed
        // by the end of the scene and not by the fading of the blur.
        game.App.m_board.StartLoadScene(SceneNames.Map);
        game.WaitUntil(() => Stage.SceneName == SceneNames.Map);
        Assert.Equal(0, pixels.Handle);
    }

    [Theory]
    [InlineData(OfferType.sale_1, DialogNames.Offer)]
    [InlineData(OfferType.newyear_2, DialogNames.ChristmasOffer)]
    public void An_offer_that_runs_out_under_another_dialog_waits_for_its_last_showing(OfferType offer, string dialog)
    {
        using var game = new Playtester();
        game.PrepareAt(2, 2);
        game.Settle();
        // The exit prompt is opened first, so the offer's one second runs out beneath it.
        game.Escape();
        (Globals.gCurrentOffer, Globals.gOfferTime, Globals.gNeedUpdateOfferTime) = (offer, 1, true);
        game.Wait(3);
        // The offer stays current at zero for as long as the prompt covers it; clearing it at this
        // point would lose the last showing.
        Assert.Equal((offer, 0), (Globals.gCurrentOffer, Globals.gOfferTime));

        game.Escape();
        game.Wait(3);
        Assert.Equal([dialog], game.Dialogs);

        game.Restart(killed: true);
        // Having had its last showing, the offer must not come back with the next start.
        Assert.Equal(OfferType.none, Globals.gCurrentOffer);
    }

    [Fact]
    public void Only_a_listed_account_that_is_logged_in_can_win_with_the_developer_controls()
    {
        var settings = new DeploymentSettings { Account = new LocalAccount("42"), Options = new GameOptions { DeveloperIds = ["42"] } };
        using var game = new Playtester(new PlaytestOptions { Settings = settings });
        game.PrepareAt(1, 3);
        game.EnterLevel(1, 3);
        // The account is listed already, but nobody has logged in, so the button is missing.
        Assert.DoesNotContain("button_cheat_menu", game.Buttons);

        game.App.FacebookLogin();
        game.AnswerSheet(true);
        game.EnterLevel(1, 3);
        game.Tap("button_cheat_menu");
        game.Tap("button_cheat_win");
        game.WaitForDialog<WinDialog>();
        Assert.Equal(3, game.User.GetLevelResult(1, 3));

        // An unlisted id takes the controls away at once, without a new login or level.
        Globals.gFacebookId = "43";
        Assert.False(CheaterController.CheatsEnabled);
    }
}
