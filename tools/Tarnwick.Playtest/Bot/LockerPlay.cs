namespace Tarnwick.Playtest;

/// <summary>Short cuts for playtests that are about lockers and locked islands.</summary>
public static class LockerPlay
{
    /// <summary>The recipe of the potion that the player needs next.</summary>
    public static List<StringIntPair> NeededParts =>
        CommonFunctions.GetCollectableItemInfoByName(CommonFunctions.GetActiveLevelLockerInfo()!.m_needItem)!.m_parts;

    /// <summary>The same recipe as a list of finds, one name for each.</summary>
    public static string[] NeededFinds => [.. NeededParts.SelectMany(part => Enumerable.Repeat(part.m_strValue, part.m_intValue))];

    public static void GiveNeededParts(User user) =>
        NeededParts.ForEach(part => user.ChangeCollectableItemCount(part.m_strValue, part.m_intValue));

    /// <summary>Opens the locker dialog from the map's button and waits for its cat.</summary>
    public static LevelLockerDialog OpenLockerDialog(this Playtester game)
    {
        game.Tap(game.App.Map!.m_buttonLocker.Node);
        var dialog = game.WaitForDialog<LevelLockerDialog>();
        game.Wait(1.5f);
        return dialog;
    }

    /// <summary>Goes to the lock of the second twilight island as a player whose next level on the first is the given one.</summary>
    public static NotEnoughtKeysDialog OpenKeysDialog(this Playtester game, int level, int keys)
    {
        bool finished = level > Globals.gLevelsCountByTwilightIsland[1];
        game.Prepare(user =>
        {
            Profiles.ReachInTwilight(user, 1, level, keys);
            user.SetIntFlag(ProfileKeys.IslandCompleteShownTwilight, finished ? 1 : 0);
        });
        game.Settle().SwitchMode();

        // From a finished island the map turns and tries the lock by itself.
        if (!finished)
        {
            game.Tap("button_forward");
            game.Settle().Tap(game.App.Map!.CurrentIsland!.m_islandLockObj!);
        }

        var dialog = game.WaitForDialog<NotEnoughtKeysDialog>();
        game.Wait(1);
        return dialog;
    }
}
