using System.Xml.Linq;

namespace Tarnwick.Game;

// Tile faces and the tiles of a layout file.
public static partial class CommonFunctions
{
    public static int GetChipCompareIdByName(string name)
    {
        if (name.Contains(SpecialFaces.Joker))
            return Chip.JokerId;
        if (name.Contains(SpecialFaces.Star))
            return Chip.StarId;
        if (!gChipNameCompareId.TryGetValue(name, out var id))
            gChipNameCompareId[name] = id = gChipNameCompareId.Count;
        return id;
    }

    public static bool IsSpecialName(string name) =>
        name.Contains(SpecialFaces.Joker) || name.Contains(SpecialFaces.Time)
        || name.Contains(SpecialFaces.Magnet) || name.Contains(SpecialFaces.Coins);

    public static Sprite? GetSpriteByName(string sprName) => Expected(gSprites.GetValueOrDefault(sprName));

    /// <summary>The faces of the given groups, or of every group played so far in this run, shuffled.</summary>
    public static List<string> BuildChipNamesForLevel(List<string>? setSize = null)
    {
        var groups = setSize ?? gSetSize;
        return ShuffleList(gAllChipNames.Where(name => groups.Exists(name.Contains)).Distinct());
    }

    /// <summary>Adds a layout's tiles to the current board: to the level, or to the map's thumbnail.</summary>
    public static void ParseChipsFromXml(XElement root)
    {
        foreach (var tile in LayoutTile.ReadAll(root, Vector2.Zero))
        {
            if (Globals.gGameApp.Level is { } level)
                level.AddChip(tile.Position, tile.Step, tile.Layer, tile.LockGroup, -1, tile.IsStar);
            else if (Globals.gGameApp.Map is { } map)
                map.AddChip(tile.Position, tile.Layer, tile.IsStar);
            else
                Fail();
        }
    }
}
