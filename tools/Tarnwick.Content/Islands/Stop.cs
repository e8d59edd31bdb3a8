using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Content.Islands;

/// <summary>A place on the path: a level's icon, or the locker of that name.</summary>
internal sealed class Stop(string? locker, float scale)
{
    /// <summary>A locker's picture is centred this far above the path.</summary>
    public const float LockerLift = 30;

    // The badge with its three stars, and a locker's box, as discs (x, y, radius).
    private static readonly Vector3[] IconDiscs = [new(0, 0, 32), new(-37, 19, 15), new(37, 19, 15), new(0, 32, 15)];
    private static readonly Vector3[] LockerDiscs =
        [new(-20, -20 - LockerLift, 37), new(20, -20 - LockerLift, 37), new(-20, 20 - LockerLift, 37), new(20, 20 - LockerLift, 37)];

    // The counters, the event buttons, the arrows and the bottom row of the map's interface.
    private static readonly SKRect[] Interface =
        [new(-999, -999, 999, -368), new(-999, -999, -197, -101), new(197, -999, 999, -101),
         new(-999, 200, -197, 999), new(197, 200, 999, 999), new(-999, 341, 999, 999)];

    private readonly Vector3[] discs = Array.ConvertAll(locker == null ? IconDiscs : LockerDiscs, disc => disc * scale);

    public string? Locker => locker;

    public float Scale => scale;

    public Vector2 Position { get; set; }

    /// <summary>How much room it would have to spare at a point; negative when it does not fit there.</summary>
    public float RoomAt(Vector2 point, Terrain terrain)
    {
        var room = MathF.Min(terrain.Dry(point) - (locker == null ? 30 : 34) * scale, terrain.OffWalls(point) - 8);
        if (locker != null)
            room = MathF.Min(room, terrain.Dry(point - new Vector2(0, LockerLift)) - 28);
        foreach (var disc in discs)
        {
            var centre = point + disc.AsVector2();
            room = MathF.Min(room, MathF.Min(terrain.OffLandmark(centre), 284 - MathF.Abs(centre.X)) - disc.Z);
            foreach (var box in Interface)
                room = MathF.Min(room, Shapes.Distance(centre, box) - disc.Z);
        }
        return room;
    }

    public float GapTo(Vector2 point) => discs.Min(disc => Vector2.Distance(Position + disc.AsVector2(), point) - disc.Z);

    public float GapTo(Stop other)
    {
        var gap = float.MaxValue;
        foreach (var mine in discs)
        {
            foreach (var theirs in other.discs)
                gap =
                    MathF.Min(gap, Vector2.Distance(Position + mine.AsVector2(), other.Position + theirs.AsVector2()) - mine.Z - theirs.Z);
        }
        return gap;
    }
}
