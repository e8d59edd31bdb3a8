/*
 * Pictures the daily gift, the timed task and the treasure climb. The Prepare methods put the game
 * in the wanted state and time is moved on with Restart or Away, so no page has to play its way
 * there. Scenes that need another starting state begin a new game.
 */
namespace Tarnwick.Playtest;

internal static class PrizePages
{
    [GalleryPage]
    internal static void DailyGift(Gallery gallery)
    {
        foreach (int day in (int[])[1, 4, 7])
        {
            var game = gallery.Start();
            // Restarting a full day, 86,400 seconds, later makes the gift for the chosen day due.
            game.PrepareAt(day == 1 ? 2 : 3, 5, user => user.SetIntFlag(ProfileKeys.DailyGiftDay, day)).Restart(24 * 3600);
            game.WaitForGift();
            game.Wait(3);
            gallery.Shot($"daily_gift_day_{day}");
            // Day 1 is pictured untaken, while days 4 and 7 are pictured before and after, which
            // makes five pictures in all.
            if (day == 1)
                continue;
            game.Tap("button_take");
            game.Wait(2.1f);
            gallery.Shot($"daily_gift_day_{day}_taken");
        }
    }

    [GalleryPage]
    internal static void Task(Gallery gallery)
    {
        var game = gallery.Start().PrepareTask(TaskTypes.MAKE_N_COMBOS, 3);
        // One of the combos is already counted, so the running task shows some progress.
        Globals.gActiveTaskInfo!.m_haveCount = 1;
        game.OpenTask();
        gallery.Shot("task_running");
        // Six hours away, 21,600 seconds, is enough for the task to be lost.
        game.Away(24 * 3600 / 4);
        game.Wait(1);
        gallery.Shot("task_lost");

        game = gallery.Start().PrepareTask(TaskTypes.COLLECT_N_PAIRS_CHIPS, 2);
        Globals.gIsNewTask = false;
        // Reports 120 pairs at once to complete the task without playing.
        Globals.gActiveTaskInfo!.CheckTaskProgress(TaskTypes.COLLECT_N_PAIRS_CHIPS, 120);
        game.OpenTask();
        game.Wait(0.8f);
        gallery.Shot("task_complete");
    }

    [GalleryPage]
    internal static void TreasureStart(Gallery gallery)
    {
        var game = gallery.Start().PrepareTreasure(0, 3);
        // The button is tapped directly, without OpenTreasure, because the first pictures fall
        // inside the opening animation.
        game.Tap("button_treasure");
        game.Wait(1.08f);
        gallery.Shot("treasure_coming_down");
        game.Wait(1.5f);
        gallery.Shot("treasure_first_climb");
        game.WaitForPhrase();
        gallery.Shot("treasure_tutorial");
    }

    [GalleryPage]
    internal static void TreasureClimb(Gallery gallery)
    {
        // Starts at 14, so that the climb reaches levels 15 and 16, whose prizes are taken below.
        var game = gallery.Start().PrepareTreasure(14, 25);
        game.Tap("button_treasure");
        game.Wait(2.95f);
        gallery.Shot("treasure_balloons");
        game.Wait(1.5f);
        gallery.Shot("treasure_climbing");
        game.Wait(2.5f);
        game.Tap("level_15/button_take");
        game.Wait(1.2f);
        game.Tap("level_16/button_take");
        game.Wait(0.5f);
        gallery.Shot("treasure_prize_taken");

        gallery.Start().PrepareTreasure(25, 6).OpenTreasure();
        gallery.Shot("treasure_sunset");
    }

    [GalleryPage]
    internal static void TreasureSummit(Gallery gallery)
    {
        // Both scenes start at 48: with 4 the last prize, at level 50, stays locked, and with 20
        // it can be taken.
        var game = gallery.Start().PrepareTreasure(48, 4);
        game.OpenTreasure();
        gallery.Shot("treasure_night");
        game.Tap("button_last_prize");
        game.Wait(2);
        gallery.Shot("treasure_last_prize_locked");

        game = gallery.Start().PrepareTreasure(48, 20);
        game.OpenTreasure();
        gallery.Shot("treasure_last_prize");
        game.Tap("level_50/button_take");
        game.Wait(1.4f);
        gallery.Shot("treasure_last_prize_taken");
        game.ReadTutorial();
        game.Wait(2);
        gallery.Shot("treasure_found");
    }
}
