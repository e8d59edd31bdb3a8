/*
 * Lays island prefabs out in a grid over the running game and writes one picture for every twelve.
 * ByDay and ByNight hand Sheets a prefab folder, a sky and a function that lists the ids; the
 * function is called after the game has started, so the globals are not read before. Each sheet is
 * destroyed before the next is built.
 */
namespace Tarnwick.Playtest;

/// <summary>Contact sheets of every island, by day and by night.</summary>
internal static class IslandPages
{
    private const int Columns = 3;
    private const int Rows = 4;
    private static readonly Vector2 Cell = new(360, 480);

    [GalleryPage]
    internal static void ByDay(Gallery gallery) =>
        Sheets(gallery, "islands", "back", () => [.. Globals.gLevelsCountByIsland.Keys.Select(id => $"{id}"), "coming_soon"]);

    [GalleryPage]
    internal static void ByNight(Gallery gallery) =>
        Sheets(gallery, "islands_twilight", "back_twilight", () => [.. Globals.gLevelsCountByTwilightIsland.Keys.Select(id => $"{id}")]);

    private static void Sheets(Gallery gallery, string folder, string sky, Func<string[]> islands)
    {
        // The pictures are taken with the game's Shot, not the gallery's, so no labels are checked
        // and there is nothing to do without a folder.
        if (gallery.Folder == null)
            return;

        var game = gallery.Start().PrepareAt(1, 2).Settle();
        foreach (var (page, ids) in islands().Chunk(Columns * Rows).Index())
        {
            var sheet = Gallery.Sheet(sky);
            foreach (var (index, id) in ids.Index())
            {
                var island = Templates.Require($"prefabs/{folder}/island_{id}", sheet);
                // Centres the grid: columns 0 to 2 land at x -360, 0 and 360, rows 0 to 3 at y
                // 720, 240, -240 and -720.
                island.Position = Cell * new Vector2(index % Columns - (Columns - 1) / 2f, (Rows - 1) / 2f - index / Columns);
                island.Scale = new(0.6f);
                island.Require("top_clouds").Active = false;
                island.GetAllInTree<LevelIcon>().ForEach(icon => icon.Show(needTween: false));
                foreach (var locker in island.Get<IslandObject>()!.AllLocker)
                    locker.Node.Parent!.Active = true;
            }
            game.Wait(0.5f);
            game.Shot(Path.Combine(gallery.Folder, $"{folder}_{page + 1}.png"), pixelsPerUnit: 1.5f);
            sheet.Destroy();
        }
    }
}
