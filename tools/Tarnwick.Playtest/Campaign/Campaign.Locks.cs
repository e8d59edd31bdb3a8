namespace Tarnwick.Playtest;

// What bars the way: lockers by day, padlocks in twilight. The bot buys neither parts nor keys; it plays where the game sends it.
public sealed partial class Campaign
{
    private void WorkOnLocker(LevelLockerInfo locker)
    {
        game.WaitForHeart();
        var dialog = game.OpenLockerDialog();
        if (dialog.m_notEnoughtItemInfo is [var missing, ..])
        {
            game.Tap(dialog.m_collectableItemIcons[missing.m_name].Node);
            Replay();
            return;
        }

        game.Tap(dialog.m_craftButton);
        game.WaitUntil(() => game.User.IsLevelLockerDisabled(locker.m_name), 60, "the potion");
        Report.Locks++;
    }

    private void WorkOnNextIsland()
    {
        int next = Island + 1;
        game.WaitForHeart();
        game.TravelTo(next);
        if (game.App.Map!.CurrentIsland!.m_islandLockObj is not { } padlock)
            return;

        game.Tap(padlock);
        if (Globals.gOnUnlockTwilightIslandAction)
            return;

        var dialog = game.WaitForDialog<NotEnoughtKeysDialog>();
        game.Tap(dialog.m_buttonSearch.Node);
        Replay();
    }

    private void Replay()
    {
        Report.Replays++;
        PlayFromCard();
    }
}
