/*
 * Builds all the obstacles on one sheet, then starts their opening together and takes four
 * pictures of the same sheet as time runs on. The order matters, since each wait adds to the ones
 * before.
 */
namespace Tarnwick.Playtest;

/// <summary>Contact sheets of every obstacle: closed, at two moments of its opening, and what is left of it.</summary>
internal static class ObstaclePages
{
    private const int Columns = 6;

    [GalleryPage]
    internal static void Obstacles(Gallery gallery)
    {
        if (gallery.Folder == null)
            return;

        var game = gallery.Start().PrepareAt(1, 2).Settle();
        var sheet = Gallery.Sheet();
        foreach (var (index, name) in CommonFunctions.gLevelLockersInfo.Keys.Index())
        {
            var locker = Templates.Require("prefabs/lockers/" + name, sheet).Scaled(1.4f);
            // Six to a row, centred: x runs from -440 to 440 in steps of 176, and y falls from 820
            // by 205 a row.
            locker.Position = new Vector2(176, 205) * new Vector2(index % Columns - (Columns - 1) / 2f, 4 - index / Columns);
        }

        Shot("closed", after: 1);
        // From here the pictures fall about 0.7, 1.3 and 3.3 seconds into the opening.
        sheet.GetAllInTree<LevelLocker>().ForEach(locker => locker.StartUnlockAnim());
        Shot("opening", after: 0.7f);
        Shot("leaving", after: 0.6f);
        Shot("open", after: 2);

        void Shot(string moment, float after)
        {
            game.Wait(after);
            game.Shot(Path.Combine(gallery.Folder, $"obstacles_{moment}.png"), pixelsPerUnit: 1.5f);
        }
    }
}
