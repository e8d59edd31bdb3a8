/*
 * Puts long lists of game texts through single labels and records those that overflow or come out
 * too small. Nothing is pictured, so the pages do their full work without a folder.
 * Gallery.TryTexts sets each text, checks it as if at rest and puts the old one back. A game must
 * be running first, because Texts reads from the global game app.
 */
namespace Tarnwick.Playtest;

/// <summary>Where a label shows one of many texts, these pages try them all in it.</summary>
internal static class TextPages
{
    [GalleryPage]
    internal static void OnTheMap(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(6, 5);
        // The cat has to be speaking, since FindVisible looks for its label on the screen.
        game.WaitUntil(() => game.App.Map?.OnShowPhrase() == true);
        game.Wait(1);
        gallery.TryTexts("cat", game.FindVisible("map_cat_back/label_info")!.Require<Label>(), Texts(4000, 4999));

        var map = game.Settle().App.Map!;
        foreach (string island in Texts(30, 75))
        {
            // The ribbon is fitted to each name before that name is checked, so the names go in
            // one at a time.
            map.RecalcRibbonNameSize(island, needTween: false);
            gallery.TryTexts("island", map.m_islandNameLabel, [island]);
        }

        gallery.TryTexts("coins", map.m_coinsLabel, [CommonFunctions.SeparteDigits(400_000)]);
        gallery.TryTexts("stars", map.m_starsCountLabel, ["2304/3000"]);
        // One time each in the range of minutes, hours and days: 2,684, 74,640 and 2,145,600
        // seconds.
        string[] times = [.. new[] { 44 * 60 + 44, 20 * 3600 + 44 * 60, 24 * 86_400 + 20 * 3600 }.Select(CommonFunctions.GetTimeStr)];
        gallery.TryTexts("hearts", map.m_heartTimeLabel, times);
        gallery.TryTexts("timer", map.m_adventureTimer, times);
    }

    [GalleryPage]
    internal static void InDialogs(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(4, 7).Settle();
        var locker = game.OpenLockerDialog();
        gallery.TryTexts("potion", locker.m_itemToCraftName, Texts(3300, 3399));
        gallery.TryTexts("story", locker.m_aboutLockerInfo, Texts(3400, 3499));

        TryIn(DialogNames.LevelStart, "label_header", Texts(5000, 5999));
        TryIn(DialogNames.Tutorial, "phrase_text", Texts(2300, 2499));
        TryIn(DialogNames.LevelUp, "label_info", Texts(1900, 1999));
        TryIn(DialogNames.Task, "label_info", Texts(2800, 2804));
        // These notices have scattered ids, so they are listed singly and not taken as a range.
        int[] notices =
        [
            TextIds.PathIsClear, TextIds.TreasureIsComing, TextIds.TreasureOver, TextIds.TreasureOverPrizesLeft,
            StarInfoDialog.AllStarsWonTextId, AdventureChest.NotReachedText, TextIds.LevelUnreadable,
        ];
        TryIn(DialogNames.Info, "label_info", notices.Select(game.App.GetGameText));

        void TryIn(string dialogName, string label, IEnumerable<string> texts)
        {
            // Built straight from its template, without StartDialog, so a dialog can be tested
            // without the state it would need in play. It is destroyed once its label has been
            // tried.
            var dialog = Templates.Require(DialogNames.Folder + dialogName);
            gallery.TryTexts(dialogName, dialog.FindDeep(label)!.Require<Label>(), texts);
            dialog.Destroy();
        }
    }

    /// <summary>
    /// Both ends of the range are included, and ids without a text are simply passed over.
    /// </summary>
    private static IEnumerable<string> Texts(int firstId, int lastId) =>
        Globals.gGameApp.m_gameTextManager.m_gameTexts.Where(text => text.Key >= firstId && text.Key <= lastId).Select(text => text.Value);
}
