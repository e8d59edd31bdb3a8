using System.Xml.Linq;
using SkiaSharp;

namespace Tarnwick.Content.Islands;

internal enum RockStyle { Crags, Strata, Columns, Boulders, Icicles }

internal enum EdgeStyle { Scallops, Drips, Tufts, Plain }

internal enum MarkStyle { Grass, Ripples, Specks, Cracks, Sprinkles, Furrows, Tiles }

internal enum PathStyle { Dirt, Cobbles, Stones, Planks, Stripes }

/// <summary>An island's palette, materials and scenery. A prop is named "tree" or, with a colour of its own, "tree#4fae42".</summary>
internal sealed class Biome(XElement source)
{
    public SKColor Ground { get; } = source.Colour("ground");
    public SKColor Upland { get; } = source.Colour("upland", source.Text("ground"));
    public SKColor Rock { get; } = source.Colour("rock");

    /// <summary>The colour that alternates with the rock's.</summary>
    public SKColor Vein { get; } = source.Colour("vein", source.Text("rock"));
    public SKColor Path { get; } = source.Colour("path", "#f5dca4");
    public SKColor Water { get; } = source.Colour("water", "#4cc2f2");
    public bool WaterGlows { get; } = source.Attribute("water_glows") != null;

    public RockStyle Underside { get; } = source.Choice<RockStyle>("underside");
    public EdgeStyle Edge { get; } = source.Choice<EdgeStyle>("edge");
    public MarkStyle Marks { get; } = source.Choice<MarkStyle>("marks");
    public PathStyle Paving { get; } = source.Choice<PathStyle>("paving");

    public string[] Tall { get; } = source.Words("tall");
    public string[] Low { get; } = source.Words("low");
    public string[] Afloat { get; } = source.Words("afloat");

    /// <summary>Props that grow upside down from the rock.</summary>
    public string[] Hanging { get; } = source.Words("hanging");

    /// <summary>Props set into the face of the rock.</summary>
    public string[] Buried { get; } = source.Words("buried");
    public string Lamp { get; } = (string?)source.Attribute("lamp") ?? "lamp";

    /// <summary>What drifts through the air by day: a particle's name, its colour and its upward speed; or nothing.</summary>
    public string[] Weather { get; } = source.Words("weather");

    public IEnumerable<string> Props => [.. Tall, .. Low, .. Afloat, .. Hanging, .. Buried, Lamp];
}
