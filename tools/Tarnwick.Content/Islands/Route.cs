using System.Numerics;

namespace Tarnwick.Content.Islands;

/// <summary>
/// The way across an island, from its front edge to the landmark. Places are spread evenly over the ground, joined by the
/// easiest walk, and then nudged until nothing touches.
/// </summary>
internal sealed class Route
{
    public const float Step = 3;
    private const int Attempts = 100;
    private const int Candidates = 10;
    private const float LeastGap = 3;
    private const float WantedGap = 20;

    private readonly Terrain terrain;
    private readonly Vector2 door;

    private Route(Terrain terrain, List<Stop> stops) => (this.terrain, Stops, door) = (terrain, stops, terrain.Site + new Vector2(0, 10));

    public List<Stop> Stops { get; }

    /// <summary>The middle of the path, as points <see cref="Step"/> apart.</summary>
    public Vector2[] Line { get; private set; } = [];

    /// <summary>The best of several tries, or null when the stops do not fit on the island.</summary>
    /// <param name="chosen">A place for each stop, where they were picked by hand; otherwise empty.</param>
    public static Route? Plan(Terrain terrain, Func<List<Stop>> makeStops, Vector2[] chosen, Random dice)
    {
        var best = Enumerable.Range(0, Attempts).Select(_ => new Route(terrain, makeStops()).Lay(chosen, dice))
            .Where(route => route.Fits()).Take(Candidates).MinBy(route => route.Awkwardness());
        best?.Line = Shapes.Curve(best.Waypoints(), Step);
        return best;
    }

    private Vector2[] Waypoints() => [.. Stops.Select(stop => stop.Position), door];

    private bool Fits() => !CrossesItself() && Stops.All(stop =>
        stop.RoomAt(stop.Position, terrain) >= 0 && Stops.All(other => other == stop || stop.GapTo(other) >= LeastGap));

    private bool CrossesItself()
    {
        var points = Waypoints();
        return Enumerable.Range(0, Stops.Count).Any(a => Enumerable.Range(0, Math.Max(a - 1, 0)).Any(b => Splits(a, b) && Splits(b, a)));

        // Whether the ends of the other leg lie on either side of this one.
        bool Splits(int leg, int other)
        {
            var across = (points[leg + 1] - points[leg]).Across();
            return Vector2.Dot(across, points[other] - points[leg]) * Vector2.Dot(across, points[other + 1] - points[leg]) < 0;
        }
    }

    private Route Lay(Vector2[] chosen, Random dice)
    {
        if (Stops.Count == 0)
            return this;

        var places = chosen.Length > 0 ? chosen : Order(Spread(dice), dice);
        for (var i = 0; i < Stops.Count; i++)
            Stops[i].Position = places[i];
        for (var round = 0; round < 200; round++)
            Nudge(tidiness: chosen.Length > 0 ? 0 : MathF.Max(0, 1 - round / 160f));
        return this;
    }

    /// <summary>Lloyd's relaxation: each place moves to the middle of the ground that is nearest to it.</summary>
    private Vector2[] Spread(Random dice)
    {
        var ground = Enumerable.Range(0, 3000).Select(_ => dice.Within(terrain.Bounds))
            .Where(point => Stops[0].RoomAt(point, terrain) > -16).ToArray();
        var places = Stops.Select(_ => ground.Length > 0 ? dice.OneOf(ground) : door).ToArray();
        for (var round = 0; round < 14; round++)
        {
            var sums = new Vector3[places.Length];
            foreach (var point in ground)
            {
                var nearest = 0;
                for (var i = 1; i < places.Length; i++)
                    nearest = Vector2.DistanceSquared(point, places[i]) < Vector2.DistanceSquared(point, places[nearest]) ? i : nearest;
                sums[nearest] += new Vector3(point, 1);
            }
            places = [.. sums.Select((sum, i) => sum.Z > 0 ? sum.AsVector2() / sum.Z : places[i])];
        }
        return places;
    }

    /// <summary>Anneals the order of the places by reversing stretches of the walk.</summary>
    private Vector2[] Order(Vector2[] places, Random dice)
    {
        Vector2[] points = [.. places, door];
        var legs = points.Select(from => points.Select(to => LegCost(from, to)).ToArray()).ToArray();
        var order = Enumerable.Range(0, points.Length).ToArray();
        float Cost()
        {
            var cost = points[order[0]].X * .3f - points[order[0]].Y * 1.5f;
            for (var i = 1; i < order.Length; i++)
                cost += legs[order[i - 1]][order[i]] + (i > 1 ? TurnCost(points[order[i - 2]], points[order[i - 1]], points[order[i]]) : 0);
            return cost;
        }

        var current = Cost();
        for (var heat = 80f; heat > 2; heat *= .9996f)
        {
            var start = dice.Next(places.Length);
            var stretch = order.AsSpan(start, dice.Next(places.Length - start) + 1);
            stretch.Reverse();
            if (Cost() is var cost && cost < current - heat * MathF.Log(dice.NextSingle()))
                current = cost;
            else
                stretch.Reverse();
        }
        return Array.ConvertAll(order, i => points[i]);
    }

    private float LegCost(Vector2 from, Vector2 to)
    {
        var length = ((to - from) * new Vector2(1, 1.3f)).Length();
        var hindrances = Enumerable.Range(1, 9).Select(i => Vector2.Lerp(from, to, i / 10f))
            .Count(point => terrain.Level(point) < 4 || terrain.OffLandmark(point) < -6);
        return length * (1 + length / 300 + hindrances * .2f);
    }

    private static float TurnCost(Vector2 from, Vector2 corner, Vector2 to) =>
        MathF.Pow(1 - Vector2.Dot((corner - from).Unit(), (to - corner).Unit()), 2) * 40;

    private float Awkwardness()
    {
        var points = Waypoints();
        return Stops.Select((stop, i) => LegCost(points[i], points[i + 1]) + (i > 0 ? TurnCost(points[i - 1], points[i], points[i + 1]) : 0)
            + OtherLegs(points, i).Sum(nearest => MathF.Max(0, 50 - Vector2.Distance(nearest, stop.Position)) * 12)).Sum();
    }

    /// <summary>The point nearest to a stop on each leg that does not touch it.</summary>
    private static IEnumerable<Vector2> OtherLegs(Vector2[] points, int stop) => Enumerable.Range(0, points.Length - 1)
        .Where(leg => leg != stop && leg != stop - 1).Select(leg => Shapes.Nearest(points[stop], points[leg], points[leg + 1]));

    /// <param name="tidiness">How much looks count; the last rounds care only that everything fits.</param>
    private void Nudge(float tidiness)
    {
        var points = Waypoints();
        for (var i = 0; i < Stops.Count; i++)
        {
            var (stop, at) = (Stops[i], points[i]);
            var push = i > 0 ? ((points[i - 1] + points[i + 1]) / 2 - at) * .012f * tidiness : Vector2.Zero;
            foreach (var other in Stops.Where(other => other != stop && Vector2.Distance(at, other.Position) < 190))
                push += (at - other.Position)
                    .Unit() * MathF.Max(0, float.Lerp(LeastGap + 3, WantedGap, tidiness) - stop.GapTo(other)) * .3f;
            foreach (var nearest in OtherLegs(points, i))
                push += (at - nearest).Unit() * MathF.Max(0, 62 - Vector2.Distance(at, nearest)) * .1f * tidiness;

            at += push;
            if (stop.RoomAt(at, terrain) is var room and < 3)
            {
                float Slope(Vector2 way) => stop.RoomAt(at + way * 3, terrain) - stop.RoomAt(at - way * 3, terrain);
                at += new Vector2(Slope(Vector2.UnitX), Slope(Vector2.UnitY)).Unit() * MathF.Min(3 - room, 8);
            }
            stop.Position = at;
        }
    }
}
