/*
 * Paints an island's props and the landmark among them. Paint first fills the shared list placed,
 * in which each accepted prop takes up room that later ones must leave free, so the order of the
 * Scatter calls is an order of priority. Scatter tries random points within the terrain's bounds
 * and keeps those that pass both its own tests and the caller's. Nothing is drawn until the list
 * is full: first light and shadows, then the pictures from back to front.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Content.Islands;

/// <summary>Scatters a biome's props wherever they hide neither the path, a stop, the water nor the landmark.</summary>
internal sealed class Scenery(Terrain terrain, Biome biome, Route route, bool night, Random dice)
{
    private static readonly SKColor Lamplight = new(0xffffb850);

    private readonly List<(string Prop, Vector2 At, float Scale, float Radius)> placed = [];

    public void Paint(Sketch sketch, Kit kit, Drawing landmark)
    {
        // Lamps come first, while the list is empty, so the spacing test compares lamps with
        // lamps. A lamp has to stand within 32 of the path, while the IsClear test in Scatter
        // keeps it from standing on it.
        Scatter([biome.Lamp], most: night ? 6 : 2, radius: 10, height: 44, at =>
            Shapes.Distance(at, route.Line) < 32 && IsClear(at - new Vector2(0, 48), 4)
            && placed.All(other => Vector2.Distance(at, other.At) > (night ? 140 : 240)));
        // Copied at this point because the next Scatter adds other props to the same list.
        var lamps = placed.ConvertAll(lamp => lamp.At);

        // Tall things frame the island from the back and the sides; the middle stays calm, so that the path reads at a glance.
        Scatter(biome.Tall, most: 7, radius: 20, height: 66, at => terrain.Ground(at) < 34 && at.Y < terrain.Site.Y + 70, size: 1.2f);
        // The second test rejects spots close to the front edge: the point 60 further down may lie
        // at most 30 out in the air.
        Scatter(biome.Tall, most: 7, radius: 22, height: 62, at =>
            terrain.Ground(at) < 40 && terrain.Ground(at + new Vector2(0, 60)) > -30);
        Scatter(biome.Tall, most: 2, radius: 24, height: 56, _ => true, size: .9f);
        Scatter(biome.Low, most: 10, radius: 15, height: 16, at => terrain.Ground(at) < 36, size: 1.05f);
        Scatter(biome.Low, most: 9, radius: 19, height: 16, at => Shapes.Distance(at, route.Line) > 30);
        for (var i = 0; i < 400 && biome.Afloat.Length > 0; i++)
        {
            var at = dice.Within(terrain.Bounds);
            if (terrain.Water.Depth(at) > 15 && Shapes.Distance(at, route.Line) > 28 && IsVacant(at, 28) && terrain.OffLandmark(at) > 0)
                placed.Add((dice.OneOf(biome.Afloat), at, 1, 12));
        }

        sketch.Floodlights.AddRange(lamps.Select(at => (at - new Vector2(0, 10), 62f)).Append(terrain.Floodlight));
        using (sketch.Glow.Inside(terrain.Land.Path))
        {
            foreach (var at in lamps.Append(terrain.Site + new Vector2(0, 14)))
                sketch.Glow.Fill(Shapes.Oval(at, 46, 25), Lamplight.Faded(.26f), blur: 12);
        }
        // Dry is negative over water, so floating props get no shadow.
        foreach (var (_, at, scale, radius) in placed.Where(prop => terrain.Dry(prop.At) > 0))
            sketch.Day.Fill(Shapes.Oval(at + new Vector2(3, 2), MathF.Min(radius, 17) * scale, 6 * scale), Brush.Shadow(.2f));
        using (sketch.Day.Inside(terrain.Land.Path))
            sketch.Day.Fill(Shapes.Oval(terrain.Site + new Vector2(6, 3), 88 * terrain.LandmarkScale, 18), Brush.Shadow(.25f), blur: 4);

        var standing = placed.Select(prop => (Drawing: kit.Prop(prop.Prop), prop.At, prop.Scale))
            .Append((landmark, terrain.Site, terrain.LandmarkScale));
        // A larger Y is nearer to the viewer, so nearer things must be stamped later to cover
        // those behind them.
        foreach (var (drawing, at, scale) in standing.OrderBy(each => each.Item2.Y))
            sketch.Stamp(drawing, at, scale);
    }

    private void Scatter(string[] props, int most, float radius, float height, Func<Vector2, bool> suits, float size = 1)
    {
        // The limit on tries ends the search on a crowded island, which then gets fewer props than
        // most.
        for (int tries = 0, count = 0; tries < 2500 && count < most && props.Length > 0; tries++)
        {
            var (at, scale) = (dice.Within(terrain.Bounds), size * dice.Between(.82f, 1.1f));
            var crown = at - new Vector2(0, height * scale * .66f);
            if (terrain.Level(at) > 11 && MathF.Abs(at.X) + radius * scale * 1.8f < 286 && IsVacant(at, radius * scale) && suits(at)
                && IsClear(at, 8) && IsClear(crown, radius * scale * .9f) && terrain.Water.Depth(crown) < -radius * scale * .7f)
            {
                // The kind follows from the length of the whole list, not from the dice: with 4
                // props placed and 3 kinds, the next is kind 1.
                placed.Add((props[placed.Count % props.Length], at, scale, radius));
                count++;
            }
        }
    }

    /// <summary>
    /// Both radii count at their drawn scale: radius 20 beside a lamp of radius 10 at scale 1 needs
    /// a distance above 30.
    /// </summary>
    private bool IsVacant(Vector2 at, float radius) =>
        placed.All(other => Vector2.Distance(at, other.At) > radius + other.Radius * other.Scale);

    private bool IsClear(Vector2 at, float radius) => Shapes.Distance(at, route.Line) > radius + PathPainter.HalfWidth - 2
        && terrain.OffLandmark(at) > radius - 4 && route.Stops.All(stop => stop.GapTo(at) > radius - 3);
}
