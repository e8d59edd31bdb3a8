/*
 * Shows the faces of each tile set side by side on a sheet, then the same set in a level after one
 * pair has been taken. Sheets reuses one game and destroys each sheet before the next, while
 * InPlay starts a new game for each set.
 */
namespace Tarnwick.Playtest;

/// <summary>Each tile set on a contact sheet and on the board.</summary>
internal static class TileSetPages
{
    private const int Columns = 6;
    private static readonly Vector2 Cell = new(174, 230);

    private static readonly string[] s_specialFaces =
        [SpecialFaces.Joker, SpecialFaces.Coins, SpecialFaces.Time, SpecialFaces.Magnet, SpecialFaces.Freeze, SpecialFaces.Balloon];

    /// <summary>
    /// Union drops duplicates, so a special face that is also among the chip names is drawn once,
    /// in its earlier place.
    /// </summary>
    private static string[] Faces => [.. CommonFunctions.gAllChipNames.Union(s_specialFaces)];

    [GalleryPage]
    internal static void Sheets(Gallery gallery)
    {
        if (gallery.Folder == null)
            return;

        var game = gallery.Start().PrepareAt(1, 2).Settle();
        foreach (int setId in TileSets.Ids)
        {
            var sheet = Gallery.Sheet();
            foreach (var (index, face) in Faces.Index())
            {
                // Column centres run from -435 to 435 in steps of 174, and the first row lies at y
                // 690.
                var place = Cell * new Vector2(index % Columns - (Columns - 1) / 2f, 3 - index / Columns);
                sheet.TilePicture(face, setId, face, place.X + 10, place.Y).Scaled(1.35f);
            }
            game.Wait(0.1f);
            gallery.Shot($"tiles_{setId}_faces");
            sheet.Destroy();
        }
    }

    [GalleryPage]
    internal static void InPlay(Gallery gallery)
    {
        if (gallery.Folder == null)
            return;

        foreach (int setId in TileSets.Ids)
        {
            // The callback ignores the user and sets the global, so the set is chosen before the
            // level is entered.
            var game = gallery.Start().PrepareAt(14, 4, _ => Globals.gCurrentSetId = setId);
            game.EnterLevel(14, 3);
            game.TakePair();
            game.Wait(2);
            gallery.Shot($"tiles_{setId}_level");
        }
    }
}
