using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Content.Islands;

/// <summary>Scatters a biome's props wherever they hide neither the path, a stop nor the landmark.</summary>
internal sealed class Scenery(Terrain terrain, Biome biome, Route route, Random dice)
{
    private static readonly SKColor Lamplight = new(0xffffb850);

    private readonly List<(string Prop, Vector2 At, float Scale, float Radius)> placed = [];

    public void Paint(Sketch sketch, Kit kit, Drawing landmark)
    {
        Scatter([biome.Lamp], most: 5, radius: 10, height: 44, at =>
            Shapes.Distance(at, route.Line) < 30 && placed.All(other => Vector2.Distance(at, other.At) > 150));
        var lamps = placed.ConvertAll(lamp => lamp.At);
        Scatter(biome.Tall, most: 9, radius: 19, height: 66, at => terrain.Ground(at) < 34 && at.Y < terrain.Site.Y + 70, size: 1.15f);
        Scatter(biome.Tall, most: 15, radius: 17, height: 58, at => terrain.Ground(at) < 44);
        Scatter(biome.Tall, most: 5, radius: 17, height: 50, _ => true, size: .85f);
        Scatter(biome.Low, most: 38, radius: 12, height: 16, _ => true, size: .95f);
        for (var i = 0; i < 400 && biome.Afloat.Length > 0; i++)
        {
            var at = dice.Within(terrain.Bounds);
            if (terrain.Water.Depth(at) > 15 && Shapes.Distance(at, route.Line) > 28 && IsVacant(at, 28) && terrain.OffLandmark(at) > 0)
                placed.Add((dice.OneOf(biome.Afloat), at, 1, 12));
        }

        foreach (var at in lamps.Append(terrain.Site + new Vector2(0, 14)))
            sketch.Glow.Fill(Shapes.Oval(at, 38, 20), Lamplight.Faded(.34f), blur: 11);
        foreach (var (_, at, scale, radius) in placed.Where(prop => terrain.Dry(prop.At) > 0))
            sketch.Day.Fill(Shapes.Oval(at + new Vector2(3, 2), radius * scale * 1.1f, radius * scale * .36f), Brush.Shadow(.2f));
        using (sketch.Day.Inside(terrain.Land.Path))
            sketch.Day.Fill(Shapes.Oval(terrain.Site + new Vector2(6, 3), 88 * terrain.LandmarkScale, 18), Brush.Shadow(.25f), blur: 4);

        var standing = placed.Select(prop => (Drawing: kit.Prop(prop.Prop), prop.At, prop.Scale)).Append((landmark, terrain.Site, terrain.LandmarkScale));
        foreach (var (drawing, at, scale) in standing.OrderBy(each => each.Item2.Y))
            sketch.Stamp(drawing, at, scale);
    }

    private void Scatter(string[] props, int most, float radius, float height, Func<Vector2, bool> suits, float size = 1)
    {
        for (int tries = 0, count = 0; tries < 2500 && count < most && props.Length > 0; tries++)
        {
            var (at, scale) = (dice.Within(terrain.Bounds), size * dice.Between(.82f, 1.1f));
            var crown = at - new Vector2(0, height * scale * .66f);
            if (terrain.Level(at) > 7 && MathF.Abs(at.X) + radius * scale * 1.8f < 286 && IsVacant(at, radius * scale) && suits(at)
                && IsClear(at, 8) && IsClear(crown, radius * scale * .9f))
            {
                placed.Add((props[count++ % props.Length], at, scale, radius));
            }
        }
    }

    private bool IsVacant(Vector2 at, float radius) => placed.All(other => Vector2.Distance(at, other.At) > radius + other.Radius * other.Scale);

    private bool IsClear(Vector2 at, float radius) => Shapes.Distance(at, route.Line) > radius + PathPainter.HalfWidth - 2
        && terrain.OffLandmark(at) > radius - 10 && route.Stops.All(stop => stop.GapTo(at) > radius - 3);
}
