using System.Numerics;
using System.Xml.Linq;
using SkiaSharp;

namespace Tarnwick.Content.Islands;

/// <summary>The lie of an island: its land, terraces and water, and where the landmark stands.</summary>
internal sealed class Terrain
{
    public const float TerraceHeight = 24;
    private const float RiverHalfWidth = 14;
    private const float Blend = 26;

    private readonly XElement source;

    public Terrain(XElement source, Random dice)
    {
        this.source = source;
        var (roughness, phase) = (source.Number("rough", 4), dice.Between(0, 100));
        float Wobble(Vector2 p) =>
            roughness * (MathF.Sin(p.X / 23 + phase) * MathF.Cos(p.Y / 19 + phase * 2) + .6f * MathF.Sin((p.X + p.Y) / 37 - phase));

        var land = Blobs(source.Text("land"));
        Land = new Area(p => land(p) + Wobble(p));
        foreach (var blobs in ((string?)source.Attribute("terraces") ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries).Select(Blobs))
        {
            var (below, lift) = (Terraces.LastOrDefault() ?? Land, new Vector2(0, TerraceHeight));
            Terraces.Add(new Area(p => -Merge(-blobs(p + lift) - Wobble(p), 3 - below.Depth(p + lift))));
        }

        var ponds = Blobs((string?)source.Attribute("ponds") ?? "");
        var river = source.Attribute("river") == null ? [] : Shapes.Curve([.. source.Words("river").Select(source.Point)], 4);
        Water = new Area(p => MathF.Min(Merge(ponds(p) + Wobble(p) / 2, RiverHalfWidth - Shapes.Distance(p, river)), Ground(p) + 3));

        var site = source.Numbers(source.Text("site"), 2);
        (Site, LandmarkScale) = (new Vector2(site), site.ElementAtOrDefault(2) is > 0 and var scale ? scale : 1);
        Hang = source.Number("hang", 150);
    }

    public Area Land { get; }

    /// <summary>The tops of the terraces, lowest first.</summary>
    public List<Area> Terraces { get; } = [];

    public Area Water { get; }

    /// <summary>The middle of the landmark's foot.</summary>
    public Vector2 Site { get; }

    public float LandmarkScale { get; }

    /// <summary>The light that falls on the landmark at night.</summary>
    public (Vector2 Centre, float Radius) Floodlight => (Site - new Vector2(0, 60) * LandmarkScale, 150 * LandmarkScale);

    /// <summary>How far the rock hangs below the land.</summary>
    public float Hang { get; }

    public SKRect Bounds => Terraces.Aggregate(Land.Path.Bounds, (bounds, terrace) => SKRect.Union(bounds, terrace.Path.Bounds));

    /// <summary>The distance to the island's edge; negative in the air.</summary>
    public float Ground(Vector2 point)
    {
        var depth = Land.Depth(point);
        foreach (var terrace in Terraces)
            depth = MathF.Max(depth, terrace.Depth(point));
        return depth;
    }

    /// <summary>The distance to the nearest terrace wall; negative on one.</summary>
    public float OffWalls(Vector2 point)
    {
        var distance = float.MaxValue;
        foreach (var terrace in Terraces)
        {
            var (top, foot) = (terrace.Depth(point), terrace.Depth(point - new Vector2(0, TerraceHeight)));
            distance = MathF.Min(distance, MathF.Max(top, -foot));
        }
        return distance;
    }

    /// <summary>The distance to the edge of dry land.</summary>
    public float Dry(Vector2 point) => MathF.Min(Ground(point), -Water.Depth(point));

    /// <summary>The distance to the edge of dry, level land.</summary>
    public float Level(Vector2 point) => MathF.Min(Dry(point), OffWalls(point));

    /// <summary>The distance to the landmark's picture.</summary>
    public float OffLandmark(Vector2 point) =>
        Shapes.Distance((point - Site) / LandmarkScale, new SKRect(-70, -190, 70, -16)) * LandmarkScale - 30 * LandmarkScale;

    /// <summary>The larger of two depths, with the crease between them rounded off.</summary>
    private static float Merge(float a, float b) => MathF.Max(a, b) + MathF.Pow(MathF.Max(Blend - MathF.Abs(a - b), 0), 2) / (4 * Blend);

    /// <summary>Ovals "x,y,half width,half height[,squareness]" that run together; one marked "!" is cut away.</summary>
    private Func<Vector2, float> Blobs(string text)
    {
        var blobs = text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => (Cut: word[0] == '!', Numbers: source.Numbers(word.TrimStart('!'), 4))).ToList();
        return point =>
        {
            var depth = -999f;
            foreach (var (cut, numbers) in blobs)
            {
                var power = numbers.Length > 4 ? numbers[4] : 2;
                var offset = Vector2.Abs(point - new Vector2(numbers)) / new Vector2(numbers[2], numbers[3]);
                var inside =
                    (1 - MathF.Pow(MathF.Pow(offset.X, power) + MathF.Pow(offset.Y, power), 1 / power)) * MathF.Min(numbers[2], numbers[3]);
                depth = cut ? -Merge(-depth, inside) : Merge(depth, inside);
            }
            return depth;
        };
    }
}
