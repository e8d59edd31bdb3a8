namespace Tarnwick.Playtest;

static class MapPages
{
    [GalleryPage]
    static void FirstStart(Gallery gallery)
    {
        var game = gallery.Start();
        game.Wait(1.3f);
        gallery.Shot("map_clouds_part");
        game.Wait(6);
        gallery.Shot("map_first_start");
    }

    [GalleryPage]
    static void Midgame(Gallery gallery)
    {
        gallery.Start().PrepareAt(6, 5, user => (user.m_hearts, user.m_coins) = (3, 12_450)).SettleOnMap();
        gallery.Shot("map_midgame");
    }

    [GalleryPage]
    static void Drops(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(2, 5).SettleOnMap();
        game.ComeBackFromLevel(2, 5, stars: 3);
        game.Wait(1.6f);
        gallery.Shot("map_drops");
    }

    [GalleryPage]
    static void ClosedIsland(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(1, 3).SettleOnMap();
        game.Tap("button_forward");
        game.Wait(0.4f);
        gallery.Shot("map_turning");
        game.Wait(3);
        gallery.Shot("map_closed_island");
    }

    [GalleryPage]
    static void Twilight(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(4, 2, user => Profiles.ReachInTwilight(user, 1, 4, keys: 6)).SettleOnMap();
        game.SwitchMode();
        gallery.Shot("map_twilight");
        game.Tap("button_forward");
        game.Wait(1.2f);
        gallery.Shot("map_twilight_lock");
    }

    [GalleryPage]
    static void Holiday(Gallery gallery)
    {
        var december = new DateTime(2019, 12, 24, 12, 0, 0, DateTimeKind.Utc);
        var game = gallery.Start(options => (options with { Now = december })
            .With(game => game with { PossibleHoliday = "new_year", TouchLayout = true }));
        game.PrepareAt(3, 5, user => user.Mark("was_holyday_new_year_tutorial"));
        Globals.gUnlimitedHeartsTime = 5400;
        game.SettleOnMap();
        gallery.Shot("map_holiday_touch");
    }

    [GalleryPage]
    static void Premium(Gallery gallery)
    {
        gallery.Start(options => options.With(game => game with { Variant = GameVariant.Premium })).PrepareAt(2, 6).SettleOnMap();
        gallery.Shot("map_premium");
    }
}
