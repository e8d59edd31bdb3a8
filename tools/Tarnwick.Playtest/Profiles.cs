namespace Tarnwick.Playtest;

/// <summary>Prepares the save of a player who has come some way, so that a playtest need not start at the beginning.</summary>
public static class Profiles
{
    /// <summary>The one-time introductions, with the level after which a real player has seen each.</summary>
    private static readonly (int Island, int Level, string[] Marks)[] Introductions =
    [
        (1, 4, ["first_time_win_dialog_not_all_stars"]),
        (2, 2, ["need_show_hud", "was_hint_tut"]),
        (2, 3, ["was_bomb_tut"]),
        (2, 4, ["was_undo_tut", "was_task_dlg_tutor"]),
        (3, 3, ["was_twilight_icon", "was_daily_gift_tutor", "first_time_daily_gift", "was_rate", "was_invite_pelvoy"]),
        (4, 1, ["was_treasure_tutor"]),
        (6, 2, ["was_adventure_tutor"]),
    ];

    /// <summary>Changes the save as if an earlier run had left it so, and starts the game anew on it.</summary>
    public static Playtester Prepare(this Playtester game, Action<User> change)
    {
        change(game.User);
        game.Restart();
        return game;
    }

    /// <summary>
    /// A player whose next level is the given one and who has taken today's gift; <paramref name="change"/> adds to that.
    /// </summary>
    public static Playtester PrepareAt(this Playtester game, int island, int level = 1, Action<User>? change = null) => game.Prepare(user =>
    {
        Reach(user, island, level);
        user.SetFlagByName(ProfileKeys.DailyGiftDate, $"{Time.LocalNow.Day}_{Time.LocalNow.Month}_{Time.LocalNow.Year}");
        change?.Invoke(user);
    });

    /// <summary>Wins every level before the given one and opens the lockers on the way, except one directly before it.</summary>
    public static void Reach(User user, int island, int level = 1, int stars = 2)
    {
        bool Passed(int otherIsland, int otherLevel) => (otherIsland, otherLevel).CompareTo((island, level)) < 0;

        int won = Win(user, island, level, stars, twilight: false, id => Globals.gLevelsCountByIsland[id]);
        user.SetIntFlag(ProfileKeys.Stars, won);
        user.SetIntFlag(ProfileKeys.IslandCompleteShown, island - 1);
        user.m_coins = Math.Max(user.m_coins, Math.Min(100 * island, 1000));
        foreach (var locker in CommonFunctions.gLevelLockersInfo.Values)
        {
            if (Passed(locker.m_islandId, locker.m_lockLevelsAfter + 1))
                user.Mark(ProfileKeys.LockerOpen(locker.m_name));
        }
        foreach (string mark in Introductions.Where(step => Passed(step.Island, step.Level)).SelectMany(step => step.Marks))
            user.Mark(mark);

        if (user.GetLevelUp() < 2)
            return;
        user.SetIntFlag("was_levelup_dlg", user.GetLevelUp());
        foreach (var kind in CommonFunctions.gSpecialChipsSettings.Where(kind => kind.GetSettingsByLvl(user.GetLevelUp()) != null))
            user.SetFlagByName("was_level_up_" + kind.m_name, "true");
    }

    /// <summary>Wins every twilight level before the given one and unlocks the islands on the way.</summary>
    public static void ReachInTwilight(User user, int island, int level = 1, int keys = 0)
    {
        Win(user, island, level, 2, twilight: true, id => Globals.gLevelsCountByTwilightIsland[id]);
        user.SetIntFlag(ProfileKeys.Keys, keys);
        user.SetIntFlag(ProfileKeys.IslandCompleteShownTwilight, island - 1);
        for (int id = 2; id <= island; id++)
            user.UnlockTwilightIsland(id);
        if (island == 1 && level == 1)
            return;
        user.Mark("was_twilight_mode");
        user.Mark("was_twilight_keys_collected");
    }

    private static int Win(User user, int island, int level, int stars, bool twilight, Func<int, int> levelsOn)
    {
        int won = 0;
        for (int id = 1; id <= island; id++)
        {
            for (int number = 1, last = id < island ? levelsOn(id) : level - 1; number <= last; number++, won += stars)
                user.SetIntFlag(ProfileKeys.LevelResult(LevelNames.Island(id, number, twilight)), stars);
        }
        return won;
    }
}
