/*
 * Supplies the random picks, distances, curves and outlines from which the island's pictures are
 * built. Outlines are plain arrays of points with Y growing downwards, and they turn into Skia
 * paths in Polygons, through which Polygon, Line and Wall also go. Front and Wall tell the side
 * facing the viewer by the direction in which an outline runs, so they need it clockwise on
 * screen, as Oval makes it.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Content.Islands;

/// <summary>Plane geometry and dice.</summary>
internal static class Shapes
{
    /// <summary>
    /// Also the answer of Distance when there are no points at all, which lets an island without a
    /// river pass the same formula as one with a river.
    /// </summary>
    private const float FarAway = 999;

    public static float Between(this Random dice, float least, float most) => float.Lerp(least, most, dice.NextSingle());

    public static Vector2 Within(this Random dice, SKRect box) => new(dice.Between(box.Left, box.Right), dice.Between(box.Top, box.Bottom));

    /// <summary>
    /// An empty list throws, so callers check the length first.
    /// </summary>
    public static T OneOf<T>(this Random dice, IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    public static Vector2 Across(this Vector2 direction) => new(-direction.Y, direction.X);

    /// <summary>
    /// The lower bound on the length turns a zero vector into zero instead of NaN.
    /// </summary>
    public static Vector2 Unit(this Vector2 vector) => vector / MathF.Max(vector.Length(), 1e-4f);

    /// <summary>
    /// Measures to the points themselves, not to the segments between them, so the points must lie
    /// close together for a true distance to a line.
    /// </summary>
    public static float Distance(Vector2 point, ReadOnlySpan<Vector2> others)
    {
        var least = FarAway * FarAway;
        foreach (var other in others)
            least = MathF.Min(least, Vector2.DistanceSquared(point, other));
        return MathF.Sqrt(least);
    }

    /// <summary>Negative inside the box.</summary>
    public static float Distance(Vector2 point, SKRect box)
    {
        // The distance past each side, negative within it. For a box from 0 to 10 both ways, (13,
        // 14) gives (3, 4) and so 5; (5, 8) gives (-5, -2) and so -2, the nearest side.
        var beyond = Vector2.Abs(point - new Vector2(box.MidX, box.MidY)) - new Vector2(box.Width, box.Height) / 2;
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(0, MathF.Max(beyond.X, beyond.Y));
    }

    /// <summary>
    /// Projects the point onto the segment and clamps to its ends; if both ends coincide, the
    /// result is that end.
    /// </summary>
    public static Vector2 Nearest(Vector2 point, Vector2 from, Vector2 to) =>
        Vector2.Lerp(from, to, Math.Clamp(Vector2.Dot(point - from, to - from) / MathF.Max((to - from).LengthSquared(), 1e-4f), 0, 1));

    /// <summary>A smooth curve through the points, as points an even step apart.</summary>
    public static Vector2[] Curve(IReadOnlyList<Vector2> points, float step)
    {
        // Needs at least one point; the first is kept as it is.
        var curve = new List<Vector2> { points[0] };
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var (from, to) = (points[i], points[i + 1]);
            var reach = Vector2.Distance(from, to) * .36f;
            // The handle runs parallel to the line between the two neighbours. The next piece uses
            // the same direction at the shared point, so the pieces join without a kink.
            var leaving = from + (to - points[Math.Max(i - 1, 0)]).Unit() * reach;
            var arriving = to - (points[Math.Min(i + 2, points.Count - 1)] - from).Unit() * reach;
            for (var t = 0f; t <= 1; t += .002f)
            {
                var u = 1 - t;
                var point = u * u * u * from + 3 * u * u * t * leaving + 3 * u * t * t * arriving + t * t * t * to;
                // Samples lie much closer together than the step, and one is kept once it is a
                // full step from the last. The final point can therefore be missing from the
                // result.
                if (Vector2.Distance(point, curve[^1]) >= step)
                    curve.Add(point);
            }
        }
        return [.. curve];
    }

    public static SKPath Polygon(params Vector2[] corners) => Polygons([corners]);

    public static SKPath Line(params Vector2[] points) => Polygons([points], close: false);

    public static SKPath Polygons(IEnumerable<Vector2[]> outlines, bool close = true)
    {
        using var path = new SKPathBuilder();
        foreach (var outline in outlines)
            path.AddPoly(Array.ConvertAll(outline, point => new SKPoint(point.X, point.Y)), close);
        // The caller owns the path and has to dispose of it.
        return path.Detach();
    }

    /// <summary>An ellipse, or with a higher squareness a rounded box.</summary>
    public static Vector2[] Oval(Vector2 centre, float halfWidth, float halfHeight, float squareness = 2) =>
    [
        .. Enumerable.Range(0, 36).Select(i => MathF.SinCos(i * MathF.Tau / 36)).Select(turn => centre + new Vector2(
            halfWidth * MathF.CopySign(MathF.Pow(MathF.Abs(turn.Cos), 2 / squareness), turn.Cos),
            halfHeight * MathF.CopySign(MathF.Pow(MathF.Abs(turn.Sin), 2 / squareness), turn.Sin))),
    ];

    public static Vector2[] Shifted(this Vector2[] points, float x, float y) =>
        Array.ConvertAll(points, point => point + new Vector2(x, y));

    /// <summary>The points of a clockwise outline where it faces the viewer, about a step apart.</summary>
    public static IEnumerable<Vector2> Front(this Vector2[] outline, float step)
    {
        // A start far off lets the first matching point through.
        var last = new Vector2(FarAway);
        for (var i = 0; i < outline.Length; i++)
        {
            // A clockwise outline runs left along its front, so points heading left are the ones
            // that face the viewer.
            if ((outline[(i + 2) % outline.Length] - outline[i]).Unit().X < -.2f && Vector2.Distance(outline[i], last) >= step)
                yield return last = outline[i];
        }
    }

    /// <summary>The wall that an outline leaves when it is pulled down.</summary>
    public static SKPath Wall(this Vector2[] outline, float height)
    {
        var down = new Vector2(0, height);
        // Each edge running left becomes one upright panel: from (10, 0) to (0, 0) with height 30
        // it covers 0 to 10 across and 0 to 30 down. The modulo joins the last point to the first.
        var panels = outline.Select((point, i) => (From: point, To: outline[(i + 1) % outline.Length]))
            .Where(edge => edge.To.X < edge.From.X);
        return Polygons(panels.Select(edge => new[] { edge.To, edge.From, edge.From + down, edge.To + down }));
    }
}
