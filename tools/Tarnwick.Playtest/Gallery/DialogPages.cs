/*
 * Brings dialogs up and pictures them, either by playing up to them, as for a win, or by starting
 * them straight on the board with StartDialog. Shoot is the common last step: it waits, then hands
 * over to Gallery.Shot. Settle stands between scenes that share one game, while a scene that needs
 * another profile or other options starts a new game. The tutorial pages call Gallery.Shot
 * themselves, since WaitForPhrase or ReadTutorial has already done the waiting.
 */
namespace Tarnwick.Playtest;

internal static class DialogPages
{
    [GalleryPage]
    internal static void LevelCard(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(5, 4, user => Profiles.ReachInTwilight(user, 1, 4)).Settle();
        game.OpenLevelCard(5, 2);
        Shoot(gallery, game, "level_card");
        game.Settle();
        // The adventure card is started directly on the board, not through OpenLevelCard, so the
        // global list is filled by hand before Init.
        Globals.gAdventureLevelsInfo = ["3_4"];
        game.App.m_board.StartDialog<LevelStartDialog>(DialogNames.LevelStart)!.Init(true, [], 5, 1, true);
        Shoot(gallery, game, "level_card_adventure");
        game.Settle().SwitchMode();
        game.Settle().OpenLevelCard(1, 2);
        Shoot(gallery, game, "level_card_twilight");
    }

    [GalleryPage]
    internal static void Win(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(1, 3, user => user.Mark("first_time_win_dialog_not_all_stars"));
        game.EnterLevel(1, 3);
        game.ClearBoard();
        // One win gives three pictures: 1 second after the board is cleared, 0.7 seconds after the
        // dialog is found, and 1.6 seconds after its buttons are ready.
        Shoot(gallery, game, "level_complete", 1);
        game.WaitForDialog<WinDialog>();
        Shoot(gallery, game, "win_show", 0.7f);
        game.WaitForButtons(game.App.GetDialog<WinDialog>()!);
        Shoot(gallery, game, "win");

        game.EnterLevel(1, 4);
        game.WaitForButtons(game.WinWith(1));
        Shoot(gallery, game, "win_one_star", 2);
        game.EnterLevel(1, 2, twilight: true);
        game.WaitForButtons(game.WinWith(2));
        Shoot(gallery, game, "win_twilight", 2);
    }

    [GalleryPage]
    internal static void NoMoves(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(3, 4);
        game.EnterLevel(3, 4).StartNoMovesDialog(false);
        Shoot(gallery, game, "no_moves");
        game.Tap("button_close");
        Shoot(gallery, game, "no_moves_declined");
        // The level is entered again because the first dialog was declined; true now asks for the
        // variant with the bomb.
        game.EnterLevel(3, 4).StartNoMovesDialog(true);
        Shoot(gallery, game, "no_moves_bomb");
    }

    [GalleryPage]
    internal static void Options(Gallery gallery)
    {
        // The callback leaves the user alone and unlocks tile set 2. Set 3 is not unlocked here,
        // so the tap on set_3 below leads to the buying dialog.
        var game = gallery.Start().PrepareAt(3, 4, _ => TileSets.Unlock(2));
        game.EnterLevel(3, 4);
        game.Escape();
        game.WaitForDialog<OptionsDialog>();
        game.Tap("button_music");
        Shoot(gallery, game, "options_level");
        game.Tap("set_3");
        Shoot(gallery, game, "buy_new_set", 2.5f);
        game.Tap("button_close");
        // The options dialog must be back before its login button can be tapped.
        game.WaitForDialog<OptionsDialog>();
        game.Tap("button_login");
        game.Wait(1);
        game.Tap("button_confirm");
        Shoot(gallery, game, "options_logged_in");

        // The inner game is the lambda's own parameter, the settings being changed, and hides the
        // Playtester variable of the same name.
        game = gallery.Start(options => options.With(game => game with { Variant = GameVariant.Udp, TouchLayout = true }));
        game.PrepareAt(2, 2).Settle().App.m_board.StartDialog(DialogNames.Options)!.Require<OptionsDialog>().SetButtonsVisible(false);
        Shoot(gallery, game, "options_touch");
    }

    [GalleryPage]
    internal static void Prompts(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(3, 4).Settle();
        foreach (string name in (string[])[DialogNames.Exit, DialogNames.StarInfo, DialogNames.WinNewSet])
        {
            // The dialog's name also names the picture.
            game.App.m_board.StartDialog(name);
            Shoot(gallery, game, name);
            game.Settle();
        }

        game.App.m_board.StartDialog(DialogNames.LevelUp);
        // Started right after the level-up dialog with no frame between them; the picture follows
        // 4.5 seconds later.
        game.App.m_board.StartDialog<TutorialDialog>(DialogNames.Tutorial)!.Init("new_chip_dialog");
        Shoot(gallery, game, "level_up", 4.5f);
        game.Settle().App.m_board.StartDialog<InfoDialog>(DialogNames.Info)!.Init(TextIds.StoreUnavailable, false);
        Shoot(gallery, game, "info");
        game.Settle().App.m_board.StartDialog<InfoDialog>(DialogNames.Info)!.Init(TextIds.ProgressRestored, true);
        Shoot(gallery, game, "info_ok");
    }

    [GalleryPage]
    internal static void LevelTutorials(Gallery gallery)
    {
        // No profile is prepared, so the first level brings up its own tutorial phrases.
        var game = gallery.Start();
        game.EnterLevel(1, 1);
        game.WaitForPhrase();
        gallery.Shot("tutorial_first_level");
        game.ClearBoard();
        game.WaitForPhrase();
        gallery.Shot("tutorial_stars");
        game.ReadTutorial();
        game.WaitForPhrase();
        gallery.Shot("tutorial_first_win");

        game = gallery.Start().PrepareAt(2, 2);
        game.EnterLevel(2, 2);
        game.ReadTutorial();
        gallery.Shot("tutorial_booster");

        game = gallery.Start().PrepareAt(3, 4, user => user.SetFlagByName(ProfileKeys.NewChipTutor, SpecialFaces.Joker));
        game.EnterLevel(3, 4);
        game.ReadTutorial();
        gallery.Shot("tutorial_new_tile");
    }

    [GalleryPage]
    internal static void MapTutorials(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(6, 5).Settle();
        foreach (string script in (string[])["laboratory_icon", "twilight_icon", "task_icon", "treasure_icon", "adventure_icon"])
        {
            // Runs each script directly, without playing up to the point where the map would show
            // it. The script names the picture too: task_icon gives tutorial_task_icon.
            game.App.m_board.StartDialog<TutorialDialog>(DialogNames.Tutorial)!.Init(script);
            game.ReadTutorial();
            gallery.Shot("tutorial_" + script);
            game.Settle();
        }
    }

    /// <summary>
    /// The wait lets a dialog come to rest, which matters for more than looks: Gallery.Shot tests
    /// for small lettering just on labels whose scale holds steady over a frame. A picture taken
    /// too early would still report overflowing text but could miss text that is too small.
    /// </summary>
    private static void Shoot(Gallery gallery, Playtester game, string name, float after = 1.6f)
    {
        game.Wait(after);
        gallery.Shot(name);
    }
}
