using System.Numerics;

namespace Tarnwick.Content.Levels;

/// <summary>A way of piling tiles on a silhouette.</summary>
/// <param name="Name">What the plans call it.</param>
/// <param name="Taper">The size of a layer against the one below it.</param>
/// <param name="Appeal">Ranks the places of a layer; the highest get the tiles.</param>
/// <param name="Shifts">How layers 2, 3 and so on sit on the layer below, repeating.</param>
public sealed record Recipe(string Name, double Taper, Func<Site, float> Appeal, params Shift[] Shifts)
{
    public static IReadOnlyList<Recipe> All { get; } =
    [
        new("terraces", 0.45, site => site.Inland, Shift.None),
        new("pyramid", 0.45, site => site.Inland, Shift.Diagonal),
        new("bricks", 0.55, site => site.Inland, Shift.Across),
        new("shingles", 0.55, site => site.Inland, Shift.Down),
        new("weave", 0.5, site => site.Inland, Shift.Down, Shift.Across),
        new("dome", 0.4, site => -site.FromCentre.Length(), Shift.None, Shift.Diagonal),
        new("ridge", 0.6, site => -Math.Abs(site.FromCentre.X), Shift.None, Shift.Down),
        new("belt", 0.55, site => -Math.Abs(site.FromCentre.Y), Shift.None, Shift.Across),
        new("cross", 0.5, site => -Math.Min(Math.Abs(site.FromCentre.X), Math.Abs(site.FromCentre.Y)), Shift.None),
        new("hollow", 0.5, site => site.FromCentre.Length(), Shift.None),
        new("rim", 0.4, site => -site.Inland, Shift.None),
        new("wings", 0.55, site => Math.Abs(site.FromCentre.X), Shift.None, Shift.Down),
        new("crest", 0.5, site => -site.FromCentre.Y, Shift.Across, Shift.None),
        new("keel", 0.5, site => site.FromCentre.Y, Shift.None, Shift.Across),
        new("towers", 0.65, site => -Vector2.Distance(Vector2.Abs(site.FromCentre), site.Spread), Shift.None),
        new("twin-peaks", 0.5, site => -Vector2.Distance(Vector2.Abs(site.FromCentre), site.Spread with { Y = 0 }),
            Shift.None, Shift.Diagonal),
        new("saddle", 0.5, site => -Vector2.Distance(Vector2.Abs(site.FromCentre), site.Spread with { X = 0 }), Shift.Down, Shift.None),
        new("bridges", 0.55, site => site.OnEvenRow ? 1 : 0, Shift.None, Shift.Across),
        new("columns", 0.55, site => site.OnEvenColumn ? 1 : 0, Shift.None, Shift.Down),
        new("studs", 0.5, site => site.OnEvenRow == site.OnEvenColumn ? 1 : 0, Shift.None),
    ];
}

/// <summary>The half-tile offset of a layer against the one below.</summary>
[Flags]
public enum Shift
{
    None = 0,
    Across = 1,
    Down = 2,
    Diagonal = Across | Down,
}

/// <summary>What a recipe knows about a place for a tile. Distances are in tiles.</summary>
/// <param name="FromCentre">The way from the silhouette's centre of weight.</param>
/// <param name="Spread">How far the silhouette's tiles lie from that centre on average.</param>
/// <param name="Inland">Grows with the number of tiles nearby in the layer below.</param>
public readonly record struct Site(Vector2 FromCentre, Vector2 Spread, float Inland)
{
    public bool OnEvenRow => (int)MathF.Floor(FromCentre.Y) % 2 == 0;

    public bool OnEvenColumn => (int)Math.Abs(FromCentre.X) % 2 == 0;
}
