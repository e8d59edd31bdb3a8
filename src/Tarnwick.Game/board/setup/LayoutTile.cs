using System.Xml.Linq;

namespace Tarnwick.Game;

/// <summary>
/// A layout file as read: the root, whose attributes the level reads as it starts, and its tiles. A file that is missing or
/// malformed has no root, and is complained of once, as it is read.
/// </summary>
public sealed record LevelLayout(string Path, XElement? Root, List<LayoutTile> Tiles)
{
    public static LevelLayout Read(string path)
    {
        var root = Xml.LoadRoot(path);
        return new LevelLayout(path, root, root == null ? [] : [.. LayoutTile.ReadAll(root, Vector2.One)]);
    }
}

/// <summary>One tile as a layout file gives it. The file never holds a face; the deal gives that.</summary>
public readonly record struct LayoutTile(Vector2 Position, Vector2 Step, int Layer, int LockGroup, bool IsStar)
{
    public static IEnumerable<LayoutTile> ReadAll(XElement root, Vector2 defaultPosition) =>
        root.Elements("Object").Select(element => Read(element, new LayoutTile(defaultPosition, Vector2.One, 0, -1, false)));

    private static LayoutTile Read(XElement element, LayoutTile tile)
    {
        foreach (var (name, value) in Xml.Attributes(element))
        {
            var parts = value.Split(' ');
            var second = parts.ElementAtOrDefault(1);
            tile = name switch
            {
                "image" => tile.MarkedAs(value),

                // The editor's sheet is 1000 by 750, with y growing downwards.
                "center_pos" => tile with { Position = new Vector2(Parse.Int(parts[0]) - 500, 375 - Parse.Int(second)) },
                "render_queue" => tile with { Layer = Parse.Int(value) },
                "zembrak_steps" => tile with { Step = new Vector2(Parse.Float(parts[0]), Parse.Float(second)) },
                _ => tile,
            };
        }

        return tile;
    }

    private LayoutTile MarkedAs(string image)
    {
        for (var group = 1; group <= 3; group++)
        {
            if (image.Contains($"editor_chip_lock{group}"))
                return this with { LockGroup = group };
        }

        return this with { IsStar = image.Contains("editor_chip_star") };
    }
}
