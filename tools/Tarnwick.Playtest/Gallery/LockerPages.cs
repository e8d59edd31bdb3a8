/*
 * Pictures the talking cat, the locker dialog with its crafting, the finished island and the keys
 * dialog. Pages that follow an animation first wait for a state of the game, where one is at hand,
 * and then a fixed time from there.
 */
namespace Tarnwick.Playtest;

internal static class LockerPages
{
    [GalleryPage]
    internal static void Cat(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(2, 3);
        // The map may still be null; comparing with true makes that count as not yet speaking.
        game.WaitUntil(() => game.App.Map?.OnShowPhrase() == true);
        game.Wait(5);
        gallery.Shot("cat_speaks");
    }

    [GalleryPage]
    internal static void Preview(Gallery gallery)
    {
        gallery.Start().PrepareAt(1, 2).Settle().OpenLockerDialog();
        gallery.Shot("locker_preview");
    }

    [GalleryPage]
    internal static void Crafting(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(4, 7, user => user.m_coins = 5000).Settle();
        var first = LockerPlay.NeededParts[0];
        // Gives the full needed amount of the first part alone, so the first tap on the craft
        // button leads to buying parts and the second to crafting.
        game.User.ChangeCollectableItemCount(first.m_strValue, first.m_intValue);
        game.OpenLockerDialog();
        game.Tap(first.m_strValue);
        game.Wait(0.6f);
        gallery.Shot("locker_parts_short");
        game.Tap("button_craft");
        game.Wait(3);
        gallery.Shot("locker_buy_parts");
        game.Tap("button_craft");
        game.Wait(1.5f);
        gallery.Shot("locker_crafting");
        game.Wait(1.3f);
        gallery.Shot("locker_potion_done");
        game.WaitUntil(() => !Globals.gOnCraftItem);
        game.Wait(0.4f);
        gallery.Shot("locker_opens");
    }

    [GalleryPage]
    internal static void IslandComplete(Gallery gallery)
    {
        // The flag is set to 0 so that the dialog is still due.
        var game = gallery.Start().PrepareAt(2, 1, user => user.SetIntFlag(ProfileKeys.IslandCompleteShown, 0));
        game.WaitForDialog<IslandCompleteDialog>(40);
        gallery.Shot("island_complete_photo");
        game.Wait(3.4f);
        gallery.Shot("island_complete");
    }

    [GalleryPage]
    internal static void Keys(Gallery gallery)
    {
        // Both cases hold 7 keys, so it is the level, 4 or 7, that decides which refusal is shown.
        foreach (var (name, level) in new[] { ("keys_island_unfinished", 4), ("keys_short", 7) })
        {
            gallery.Start().PrepareAt(4, 2).OpenKeysDialog(level, keys: 7);
            gallery.Shot(name);
        }
    }
}
