using System.Xml.Linq;

namespace Tarnwick.Content.Levels;

/// <summary>The XML form of a level, which the game loads.</summary>
public static class LevelFile
{
    public const int TileWidth = 48;
    public const int TileHeight = 62;

    /// <summary>How far each layer lies up and to the left of the one below.</summary>
    public const int LayerLift = 8;

    /// <summary>Tall piles rise less a layer, or they would lean over a free tile at their foot and hide its face.</summary>
    private const int MostLean = TileWidth / 2 + 1;

    private const int CentreX = 500;
    private const int CentreY = 375;

    public static string PathOf(Level level) => $"data/levels/{level.Chapter.Folder}/level_{level.Number}.xml";

    public static XElement ToXml(Level level)
    {
        var tiles = level.Layout.Tiles;
        return new XElement("Level",
            new XAttribute("name", level.Figure.NameId),
            new XAttribute("set_size", string.Join(' ', FaceGroups.For(level.Layout))),
            new XAttribute("random_mixing", level.HasDeadEnd ? 1 : 0),
            tiles.Zip(Centres(level.Layout), (tile, centre) => new XElement("Object",
                new XAttribute("image", tile.IsStar ? "editor_chip_star" : "editor_chip"),
                new XAttribute("center_pos", $"{CentreX + centre.X} {CentreY + centre.Y}"),
                new XAttribute("render_queue", tile.Layer),
                new XAttribute("zembrak_steps", $"{tile.X} {tile.Y}"))));
    }

    /// <summary>Where each tile is drawn, from the middle of the layout, with y growing downwards.</summary>
    public static IEnumerable<(int X, int Y)> Centres(Layout layout)
    {
        var lift = Math.Min(LayerLift, MostLean / Math.Max(1, layout.Tiles.Max(tile => tile.Layer) - 1));
        var centres = layout.Tiles
            .Select(tile => (
                X: tile.X * TileWidth / Tile.Size - tile.Layer * lift,
                Y: tile.Y * TileHeight / Tile.Size - tile.Layer * lift))
            .ToList();
        var middleX = (centres.Min(centre => centre.X) + centres.Max(centre => centre.X)) / 2;
        var middleY = (centres.Min(centre => centre.Y) + centres.Max(centre => centre.Y)) / 2;
        return centres.Select(centre => (centre.X - middleX, centre.Y - middleY));
    }
}
