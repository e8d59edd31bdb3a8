/*
 * Loads SVG drawings and renders each one twice, as a day picture and as a picture of its lights
 * alone. Prop keeps its results for reuse by other islands, while Landmark renders again on each
 * call. Both go through Render, which joins the drawing to the shared definitions, fills in the
 * class attributes and only then copies the result for the night, so that both pictures have the
 * same shapes.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Xml.Linq;
using SkiaSharp;
using Tarnwick.Content.Images;

namespace Tarnwick.Content.Islands;

/// <summary>A rendered prop or part of a landmark. Its origin is the middle of its foot.</summary>
internal sealed record Drawing(SKImage Day, SKImage Glow, SKRect Frame);

/// <summary>A piece that the game keeps moving about its pivot.</summary>
internal sealed record MovingPart(Drawing Drawing, string Motion, Vector2 Pivot);

/// <summary>The hand-drawn landmarks and props that islands are built from.</summary>
internal sealed class Kit(Sources sources)
{
    private const string Black = "#000000";
    /// <summary>
    /// Finer than the sketch itself, so a drawing stamped at up to 1.4 times its size still has
    /// enough pixels.
    /// </summary>
    private const float Sharpness = Sketch.Density * 1.4f;

    private readonly SvgLibrary library = new(sources);
    /// <summary>
    /// Jobs may ask for the same prop at once. GetOrAdd can create a spare Lazy then, but hands out
    /// only the stored one, so each prop is rendered once. The key includes the colour.
    /// </summary>
    private readonly ConcurrentDictionary<string, Lazy<Drawing>> props = new();

    public SourceFile Shared => Find("kit.defs");

    public SourceFile PropFile(string prop) => Find("props/" + prop.Split('#')[0]);

    public SourceFile LandmarkFile(string name) => Find("landmarks/" + name);

    public Drawing Prop(string prop) => props.GetOrAdd(prop, _ => new Lazy<Drawing>(() =>
    {
        var file = PropFile(prop);
        // The colour is put in before the XML is parsed: "skerry#8a7050" turns each currentColor
        // into #8a7050.
        var root = (file with { Text = file.Text.Replace("currentColor", prop[Math.Max(prop.IndexOf('#'), 0)..]) }).ReadXml();
        return Render(root, root.Elements(), outline: 1.6f);
    })).Value;

    /// <summary>
    /// Top-level elements with a motion attribute become parts and the rest form the body. All are
    /// rendered in the landmark's own viewBox, so frames and pivots share one set of coordinates.
    /// </summary>
    public (Drawing Body, List<MovingPart> Parts) Landmark(string name)
    {
        var root = LandmarkFile(name).ReadXml();
        var moving = root.Elements().Where(element => element.Attribute("motion") != null).ToList();
        return (Render(root, root.Elements().Except(moving), outline: 2.2f),
            moving.ConvertAll(part =>
                new MovingPart(Render(root, [part], outline: 2.2f), part.Text("motion"), part.Point(part.Text("pivot")))));
    }

    private SourceFile Find(string name) =>
        sources.Find($"islands/{name}.svg") ?? throw new ContentException($"islands/{name}.svg", 1, "an island needs this drawing");

    private Drawing Render(XElement root, IEnumerable<XElement> shown, float outline)
    {
        // The hidden elements stay within reach of <use>.
        var visible = shown.ToList();
        // XElement copies nodes that already have a parent, so root stays whole and can be
        // rendered again for the next part.
        var defs = new XElement("defs", Shared.ReadXml().Elements().Elements(), root.Elements().Except(visible));
        var day = new XElement("svg", root.Attribute("viewBox"), new XAttribute("stroke-width", outline), defs, visible);
        ApplyClasses(day);
        // The copy is taken after the classes are applied and before Picture strips the glow
        // attributes, which KeepOnlyLights still needs.
        var night = new XElement(day);
        KeepOnlyLights(night);

        var box = root.Numbers(root.Text("viewBox"), 4);
        return new Drawing(Picture(day), Picture(night), SKRect.Create(box[0], box[1], box[2], box[3]));
    }

    private SKImage Picture(XElement svg)
    {
        svg.Descendants().Attributes().Where(attribute => attribute.Name.LocalName is "glow" or "motion" or "pivot").Remove();
        using var bitmap = library.Compose("islands/drawing", svg).Render(Sharpness);
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>class="x" borrows the attributes of the element whose id is "x".</summary>
    private static void ApplyClasses(XElement svg)
    {
        // The list is fixed first because the loop removes the attributes it walks over.
        foreach (var name in svg.Descendants().Attributes("class").ToList())
        {
            var shape = name.Parent!;
            var style = svg.Descendants().FirstOrDefault(element => (string?)element.Attribute("id") == name.Value)
                ?? throw new ContentException(shape, $"there is no class \"{name.Value}\"");
            // The shape's own attributes win over borrowed ones. Its class attribute is still
            // present here, so a class on the style element is not borrowed either.
            shape.Add(style.Attributes().Where(attribute => attribute.Name != "id" && shape.Attribute(attribute.Name) == null));
            name.Remove();
        }
    }

    /// <summary>
    /// Turns painted shapes black instead of removing them, so they still hide lights behind them.
    /// </summary>
    private static void KeepOnlyLights(XElement svg)
    {
        foreach (var shape in svg.Descendants())
        {
            var painted = shape.Attribute("paint") ?? shape.Attribute("ball");
            painted?.Remove();
            foreach (var name in new[] { "fill", "stroke" })
            {
                // A fill or stroke of "none" stays. A missing one turns black only if the shape
                // had a paint or ball attribute; otherwise it is left to be inherited.
                if (shape.Attribute(name) is { } colour ? colour.Value != "none" : painted != null)
                    shape.SetAttributeValue(name, Black);
            }
            // This comes after the blackening, so a shape with fill="#ffffff" and glow="#ffdd88"
            // ends up with fill="#ffdd88".
            if (shape.Attribute("glow") is { } glow)
                shape.SetAttributeValue("fill", glow.Value);
        }
    }
}
