using System.Xml.Linq;

namespace Tarnwick.Content.Images;

/// <summary>Reads drawings, and finds what they refer to in their sheet or in the defs files of their folder and above.</summary>
public sealed class SvgLibrary
{
    private const string DefsEnding = ".defs.svg";
    private const string SheetEnding = ".sheet.svg";

    private readonly List<(string Folder, Dictionary<string, XElement> Pieces)> nearestFirst;

    public SvgLibrary(Sources sources)
    {
        nearestFirst = [.. sources.In("images", DefsEnding)
            .OrderByDescending(file => file.Folder.Length)
            .Select(file => (file.Folder + "/", ById(file.ReadXml().Descendants())))];
    }

    public static bool IsDefs(SourceFile file) => file.Path.EndsWith(DefsEnding, StringComparison.Ordinal);

    /// <summary>Makes an image of SVG composed in code. It sees the defs that a file at its resource path would.</summary>
    public SvgImage Compose(string path, XElement svg) => new(path, svg, null, id => FindShared(path, id));

    /// <summary>The images of a drawing or a sheet.</summary>
    public List<SvgImage> Read(SourceFile file)
    {
        var root = file.ReadXml();
        if (!file.Path.EndsWith(SheetEnding, StringComparison.Ordinal))
            return [Compose(file.Path[..^".svg".Length], root)];

        // A sprite is often named after the piece that it shows, so the sprites' own ids are looked at last.
        var drawings = root.Elements().Where(element => element.Name.LocalName == "svg").ToList();
        var pieces = ById(root.Elements().Except(drawings).DescendantsAndSelf().Concat(drawings.Descendants()));
        var sprites = ById(drawings);
        XElement? Find(string id) => pieces.GetValueOrDefault(id) ?? FindShared(file.Path, id) ?? sprites.GetValueOrDefault(id);

        return drawings.ConvertAll(drawing =>
        {
            var id = (string?)drawing.Attribute("id") ?? throw new ContentException(drawing, "an image of a sheet needs an id");
            if (sprites[id] != drawing)
                throw new ContentException(drawing, $"the sheet already has an image \"{id}\"");
            return new SvgImage($"{file.Folder}/{id}", drawing, root, Find);
        });
    }

    private XElement? FindShared(string path, string id) => nearestFirst
        .Where(defs => path.StartsWith(defs.Folder, StringComparison.Ordinal))
        .Select(defs => defs.Pieces.GetValueOrDefault(id))
        .FirstOrDefault(piece => piece != null);

    private static Dictionary<string, XElement> ById(IEnumerable<XElement> elements)
    {
        var found = new Dictionary<string, XElement>();
        foreach (var element in elements)
        {
            if (element.Attribute("id") is { } id)
                found.TryAdd(id.Value, element);
        }
        return found;
    }
}
