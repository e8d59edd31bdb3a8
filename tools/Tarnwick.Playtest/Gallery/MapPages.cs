/*
 * Pictures the map in its various states: first start, midgame, closed and twilight islands,
 * drops, holiday and the premium variant. A page shapes the profile in PrepareAt, calls Settle
 * when the map should be at rest, then taps or changes globals to set off what it wants to show.
 * Where a picture belongs inside an animation, a measured wait takes the place of Settle.
 */
namespace Tarnwick.Playtest;

internal static class MapPages
{
    [GalleryPage]
    internal static void FirstStart(Gallery gallery)
    {
        var game = gallery.Start();
        // Settle is left out because the parting clouds belong to the opening seconds.
        game.Wait(1.3f);
        gallery.Shot("map_clouds_part");
        game.Wait(6);
        gallery.Shot("map_first_start");
    }

    [GalleryPage]
    internal static void Midgame(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(6, 5, user => (user.m_hearts, user.m_coins) = (3, 12_450)).Settle();
        gallery.Shot("map_midgame");

        var task = Globals.gActiveTaskInfo!;
        Globals.gIsNewTask = false;
        // Reports the whole needed count in one call, so the active task is already complete when
        // the game comes back from the level.
        task.CheckTaskProgress(task.m_type, task.m_taskInfoByDiff.m_needCount);
        game.ComeBackFromLevel(6, 5, stars: 1);
        game.Settle();
        gallery.Shot("map_task_complete");
    }

    [GalleryPage]
    internal static void ClosedIsland(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(1, 3).Settle();
        game.Tap("button_forward");
        game.Wait(0.4f);
        gallery.Shot("map_turning");
        game.Wait(3);
        gallery.Shot("map_closed_island");
    }

    [GalleryPage]
    internal static void Twilight(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(4, 2, user => Profiles.ReachInTwilight(user, 1, 4, keys: 6)).Settle();
        game.SwitchMode();
        gallery.Shot("map_twilight");
        game.Tap("button_forward");
        game.Wait(1.2f);
        gallery.Shot("map_twilight_lock");
    }

    [GalleryPage]
    internal static void TwilightUnlock(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(4, 2, user =>
        {
            Profiles.ReachInTwilight(user, 1, 7, keys: 15);
            // The completion dialog is flagged as shown, so that it does not come up ahead of the
            // unlocking.
            user.SetIntFlag(ProfileKeys.IslandCompleteShownTwilight, 1);
        });
        game.Settle().SwitchMode();
        // The waits below count from the start of the unlocking, so the pictures fall at about
        // 1.55, 3.35 and 7.35 seconds into it. Changing one wait shifts the pictures after it.
        game.WaitUntil(() => Globals.gOnUnlockTwilightIslandAction);
        game.Wait(1.55f);
        gallery.Shot("map_keys_fly");
        game.Wait(1.8f);
        gallery.Shot("map_lock_opens");
        game.Wait(4);
        gallery.Shot("map_twilight_opened");
    }

    [GalleryPage]
    internal static void AtLocker(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(2, 6).Settle();
        // Comes back with the finds that the locker still needs, which is why the potion is ready
        // once the drops have settled.
        game.ComeBackFromLevel(2, 6, stars: 2, LockerPlay.NeededFinds);
        game.Wait(4.5f);
        gallery.Shot("map_drops");
        game.Settle();
        gallery.Shot("map_potion_ready");
    }

    [GalleryPage]
    internal static void Holiday(Gallery gallery)
    {
        // A fixed clock keeps the picture independent of the day on which the gallery is run.
        var december = new DateTime(2019, 12, 24, 12, 0, 0, DateTimeKind.Utc);
        var game = gallery.Start(options => (options with { Now = december })
            .With(game => game with { PossibleHoliday = "new_year", TouchLayout = true }));
        game.PrepareAt(20, 18, user => user.Mark("was_holyday_new_year_tutorial"));
        Globals.gUnlimitedHeartsTime = 5400;
        game.Settle();
        gallery.Shot("map_holiday_touch");
    }

    [GalleryPage]
    internal static void DeveloperControls(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(2, 2).Settle();
        // The button is switched on by hand so that the tap by name can reach it.
        game.App.Map!._cheatMenuButton.Node.Active = true;
        game.Tap("button_cheats");
        game.Wait(0.5f);
        gallery.Shot("map_developer_controls");
        game.Tap("button_pass_all");
        // With everything passed, the way forward leads beyond the last island to the one still to
        // come.
        game.Settle().Tap("button_forward");
        game.Wait(1);
        gallery.Shot("map_coming_soon");
    }

    [GalleryPage]
    internal static void Premium(Gallery gallery)
    {
        gallery.Start(options => options.With(game => game with { Variant = GameVariant.Premium })).PrepareAt(2, 6).Settle();
        gallery.Shot("map_premium");
    }
}
