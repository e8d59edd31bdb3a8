/*
 * Rebuilds a drawing as a new SVG tree and returns it as text. Expand copies the drawing's nodes
 * first; on the way, Copy notes each id it writes in defined and each reference it meets in
 * wanted. Expand then empties that queue, copying missing pieces into defs, which may queue more.
 * The paint and ball shorthands become gradients in defs plus ordinary fill and stroke attributes.
 * This state builds up and is not reset, so an instance serves one drawing.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tarnwick.Content.Images;

/// <summary>
/// Turns a drawing into plain SVG that stands alone. It takes in only the pieces that the drawing uses, so editing a
/// shared piece redraws only the images that show it.
/// </summary>
internal sealed partial class SvgExpander(Func<string, XElement?> findPiece)
{
    /// <summary>
    /// Set on the root, so it is inherited by shapes that have no stroke-width of their own or from
    /// a nearer parent.
    /// </summary>
    private const string OutlineWidth = "4";
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly XNamespace XLink = "http://www.w3.org/1999/xlink";

    private readonly XElement defs = new(Svg + "defs");
    private readonly HashSet<string> defined = [];
    private readonly Queue<(string Id, XAttribute Place)> wanted = new();

    /// <summary>Draws the children of <paramref name="drawing"/> under the given root attributes.</summary>
    public string Expand(XElement drawing, IEnumerable<XAttribute> attributes, string viewBox, float width, float height)
    {
        // The body goes first so that ids inside the drawing are already defined, and win over
        // pieces of the same name elsewhere.
        var body = Copy(Svg + "g", attributes, drawing.Nodes());
        while (wanted.TryDequeue(out var reference))
        {
            var (id, place) = reference;
            // An id can be queued many times, or arrive inside another piece, before its turn
            // comes. Skipping defined ids keeps one copy of each and lets pieces that refer to
            // each other come to an end.
            if (!defined.Contains(id))
                defs.Add(Copy(findPiece(id) ?? throw new ContentException(place, $"nothing has the id \"{id}\"")));
        }

        var root = new XElement(Svg + "svg", defs, body);
        root.SetAttributeValue(XNamespace.Xmlns + "xlink", XLink.NamespaceName);
        root.SetAttributeValue("width", width);
        root.SetAttributeValue("height", height);
        root.SetAttributeValue("viewBox", viewBox);
        root.SetAttributeValue("preserveAspectRatio", (string?)drawing.Attribute("preserveAspectRatio"));
        root.SetAttributeValue("stroke-width", OutlineWidth);
        return root.ToString(SaveOptions.DisableFormatting);
    }

    private XElement Copy(XElement source) => source.Name.LocalName is "text" or "image"
        ? throw new ContentException(source, $"<{source.Name.LocalName}> is not allowed: images are made of shapes alone")
        : Copy(Svg + source.Name.LocalName, source.Attributes(), source.Nodes());

    /// <summary>
    /// Writes the element under the given name and copies its children through the other overload,
    /// which checks them and moves them into the SVG namespace.
    /// </summary>
    private XElement Copy(XName name, IEnumerable<XAttribute> attributes, IEnumerable<XNode> children)
    {
        var copy = new XElement(name);
        XAttribute? shorthand = null;
        foreach (var attribute in attributes.Where(attribute => !attribute.IsNamespaceDeclaration))
        {
            switch (attribute.Name.LocalName)
            {
                case "paint" or "ball":
                    // Painting waits until the other attributes are copied, because Paint must see
                    // which of fill and stroke the shape sets itself.
                    shorthand = attribute;
                    break;
                case "id":
                    // Ids must be unique in the result, so a later element with the same id is
                    // still copied but loses the id.
                    if (defined.Add(attribute.Value))
                        copy.SetAttributeValue("id", attribute.Value);
                    break;
                case "href":
                    wanted.Enqueue((attribute.Value.TrimStart('#'), attribute));
                    copy.SetAttributeValue(XLink + "href", attribute.Value);
                    break;
                default:
                    if (attribute.Value.Contains("url(", StringComparison.Ordinal))
                        WantUrls(attribute);
                    copy.SetAttributeValue(attribute.Name, attribute.Value);
                    break;
            }
        }

        if (shorthand != null)
            Paint(copy, shorthand);
        // Comments turn into null here, which Add ignores; text is kept as a plain value.
        copy.Add(children.Select(child => child is XElement element ? Copy(element) : (object?)(child as XText)?.Value));
        return copy;
    }

    private void WantUrls(XAttribute attribute)
    {
        foreach (Match match in UrlReference().Matches(attribute.Value))
            wanted.Enqueue((match.Groups[1].Value, attribute));
    }

    private void Paint(XElement shape, XAttribute shorthand)
    {
        if (!Shades.TryParse(shorthand.Value, out var shades))
            throw new ContentException(shorthand, $"{shorthand.Name} takes a colour such as #e8843c, not \"{shorthand.Value}\"");

        // The id is built from the normalised colour, so paint="#FFF" and paint="#ffffff" share
        // the gradient paint-ffffff. It goes straight into defs and never through the wanted
        // queue.
        var id = $"{shorthand.Name}-{shades.Base[1..]}";
        if (defined.Add(id))
        {
            defs.Add(shorthand.Name == "ball"
                ? Gradient("radialGradient", id, [("cx", .36), ("cy", .3), ("r", .8)], shades.Highlight, shades.Base, shades.Shadow)
                : Gradient("linearGradient", id, [("x2", 0), ("y2", 1)], shades.Light, shades.Base, shades.Dark));
        }

        // Attributes that the shape already has are kept; the shorthand fills in only those that
        // are missing.
        foreach (var (name, value) in new[] { ("fill", $"url(#{id})"), ("stroke", shades.Outline), ("stroke-linejoin", "round") })
            shape.SetAttributeValue(name, (string?)shape.Attribute(name) ?? value);
    }

    /// <summary>
    /// Spreads the colours evenly from 0 to 1, so three get the offsets 0, .5 and 1. It needs at
    /// least two, since it divides by their count less one.
    /// </summary>
    private static XElement Gradient(string kind, string id, (string Name, double Value)[] geometry, params string[] colours) => new(
        Svg + kind,
        new XAttribute("id", id),
        geometry.Select(pair => new XAttribute(pair.Name, pair.Value)),
        colours.Select((colour, index) =>
            new XElement(Svg + "stop", new XAttribute("offset", index / (colours.Length - 1.0)), new XAttribute("stop-color", colour))));

    /// <summary>
    /// Captures the id alone from url(#a), url('#a') and url("#a").
    /// </summary>
    [GeneratedRegex(@"url\(['""]?#([^)'""]+)")]
    private static partial Regex UrlReference();
}
