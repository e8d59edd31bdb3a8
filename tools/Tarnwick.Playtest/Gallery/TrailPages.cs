/*
 * Follows the adventure and the holidays from first tutorial to last prize. Later stages are not
 * played through: PrepareAdventure and PrepareHoliday take a list of results, one for each level
 * done, and the page plays on from there. Both holidays share one script, Holiday.
 */
namespace Tarnwick.Playtest;

/// <summary>The adventure and the two holidays.</summary>
internal static class TrailPages
{
    [GalleryPage]
    internal static void TrailAdventureStart(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(6, 1);
        game.WaitUntil(() => game.App.IsDialogOpen(DialogTypes.TUTORIAL_DIALOG), 40);
        game.ReadTutorial();
        gallery.Shot("adventure_tutorial");
        game.Tap(game.App.Map!.m_adventureButton.Node);
        game.Wait(3);
        gallery.Shot("adventure_start");
        game.Tap("final_chest");
        game.WaitForDialog<InfoDialog>();
        gallery.Shot("adventure_chest_hint");
    }

    [GalleryPage]
    internal static void TrailAdventureChests(Gallery gallery)
    {
        // Four levels are done, so the icon at index 4 is the fifth level, the next to play.
        var game = gallery.Start().PrepareAdventure(3, 2, 3, 1);
        game.Tap(game.OpenAdventure().GetLevelIcons()[4].Node.WorldPosition);
        game.WaitForDialog<LevelStartDialog>();
        game.Wait(1);
        gallery.Shot("adventure_level_card");
        game.Tap("button_play");
        game.WaitForLevel();
        game.WinTrailLevelWith(2);
        gallery.Shot("adventure_win");
        game.ReturnToTrail<AdventureDialog>();
        game.Wait(1.9f);
        gallery.Shot("adventure_small_chest");

        // Ten results bring the trail to its final chest.
        game = gallery.Start().PrepareAdventure(3, 2, 3, 2, 3, 3, 2, 3, 3, 2);
        game.OpenAdventure();
        game.Wait(2.7f);
        gallery.Shot("adventure_final_chest");
    }

    [GalleryPage]
    internal static void TrailAdventureOver(Gallery gallery)
    {
        var game = gallery.Start().PrepareAdventure(3, 2, 3, 3, 3, 3, 2, 3);
        // Three days away, 259,200 seconds, runs the adventure out of time with eight levels done.
        game.Away(3 * 24 * 3600);
        game.WaitForDialog<AdventureDialog>();
        game.Wait(1);
        gallery.Shot("adventure_time_over");
    }

    [GalleryPage]
    internal static void TrailHalloween(Gallery gallery) => Holiday(gallery, HolydaysDialog.Halloween);

    [GalleryPage]
    internal static void TrailNewYear(Gallery gallery) => Holiday(gallery, HolydaysDialog.NewYear);

    /// <summary>
    /// The name picks the holiday through During and also begins the name of each picture, so one
    /// script serves both without their pictures overwriting each other.
    /// </summary>
    private static void Holiday(Gallery gallery, string name)
    {
        var game = gallery.Start(options => options.During(name)).PrepareAt(3, 4);
        game.WaitForPhrase();
        gallery.Shot(name + "_tutorial");
        game.Tap(game.App.Map!.m_buttonHolydays.Node);
        game.Wait(3);
        gallery.Shot(name + "_start");
        // Tapped at the start of the trail, while it is still locked, to bring up the phrase that
        // says so.
        game.Tap("locker");
        game.WaitForPhrase();
        gallery.Shot(name + "_locked");

        // Nine results are given, so the level played below is the tenth.
        game = gallery.Start(options => options.During(name)).PrepareHoliday(2, 2, 3, 1, 2, 2, 2, 2, 2);
        game.OpenHoliday();
        game.PlayTrailLevel<HolydaysDialog>(10, 3);
        game.Wait(2.5f);
        gallery.Shot(name + "_falling_stars");
        // The prize comes after the holiday dialog has closed, so its going is awaited and not
        // guessed at with a fixed time.
        game.WaitUntil(() => game.App.GetDialog<HolydaysDialog>() == null);
        game.Wait(3);
        gallery.Shot(name + "_prize");
    }
}
