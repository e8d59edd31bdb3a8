/*
 * Turns one island element into sprites and a layout file. Write builds the terrain once, plans a
 * route and paints the day version, then does the same for a twilight version if that has levels.
 * Paint draws ground, path and scenery into one large sketch, while each moving piece gets a small
 * sketch and a sprite of its own. The random generators start from the same seed, so a picture can
 * be repeated as long as the order of draws stays the same.
 */
using System.Numerics;
using System.Xml.Linq;
using SkiaSharp;
using Tarnwick.Content.Images;

namespace Tarnwick.Content.Islands;

/// <summary>Makes one island's sprites and the layout files that place them, by day and by night.</summary>
internal sealed class IslandArt(XElement island, Biome biome, Kit kit, JobOutput output)
{
    public const string Mist = "cloudlet";
    public const string Foam = "foam";
    public const string Skerry = "skerry";
    private static readonly SKRect Frame = new(-304, -400, 304, 480);

    private readonly string name = "island_" + island.Text("id");
    /// <summary>
    /// Mixes the id into the seed by hand, because string.GetHashCode differs from one run of the
    /// program to the next. The id "ab" adds 97 * 31 + 98 = 3105. The remainder keeps the sum
    /// small, so a long id cannot overflow it.
    /// </summary>
    private readonly int seed = (int)island.Number("seed") + island.Text("id").Aggregate(0, (sum, letter) => sum * 31 % 9973 + letter);

    public void Write()
    {
        var terrain =
            new Terrain(island.Element("terrain") ?? throw new ContentException(island, "an island needs a <terrain>"), new Random(seed));
        Paint(terrain, PlanRoute(terrain, (int)island.Number("levels"), [.. island.Elements("locker")], "stops"), night: false);
        // The twilight route is planned afresh on the same terrain, with its own level count and
        // places and without lockers.
        if ((int)island.Number("twilight_levels") is > 0 and var levels)
            Paint(terrain, PlanRoute(terrain, levels, [], "twilight_stops"), night: true);
    }

    private Route PlanRoute(Terrain terrain, int levels, List<XElement> lockers, string placesAttribute)
    {
        // More levels mean smaller level stops: 12 levels give .88. Lockers keep a scale of 1.
        var scale = levels switch { < 10 => 1, < 14 => .88f, < 18 => .82f, _ => .78f };
        // This is a function, not a list, because Route moves the stops it is given and each
        // attempt needs fresh ones. Three levels and a locker after level 2 give level, level,
        // locker, level.
        List<Stop> Stops() =>
        [
            .. Enumerable.Range(1, levels).SelectMany(level => lockers.Where(locker => locker.Number("lock_levels_after") == level)
                .Select(locker => new Stop(locker.Text("name"), 1)).Prepend(new Stop(null, scale))),
        ];
        // A locker set after level 0, or after a level beyond the last, matches nothing above and
        // leaves the list short.
        if (Stops().Count != levels + lockers.Count)
            throw new ContentException(island, "a locker must stand after one of the island's levels");

        var chosen = Array.ConvertAll(island.Words(placesAttribute), island.Point);
        if (chosen.Length > 0 && chosen.Length != levels + lockers.Count)
            throw new ContentException(island, $"{placesAttribute} needs one place for each level and locker");
        return Route.Plan(terrain, Stops, chosen, new Random(seed))
            ?? throw new ContentException(island,
                $"{name} has no room for its {levels} levels and its lockers: give it more land or another seed");
    }

    private void Paint(Terrain terrain, Route route, bool night)
    {
        // Day and night both start from this seed and the ground is painted first, so the ground
        // comes out alike in both.
        var dice = new Random(seed);
        var (landmark, parts) = kit.Landmark(island.Text("landmark"));
        using var sketch = new Sketch(Frame);
        var ground = new GroundPainter(sketch, terrain, biome, kit, dice);
        // The ground must come first: the path and scenery are painted over it, and Falls is
        // filled here.
        ground.Paint();
        new PathPainter(sketch, terrain, biome, route.Line, dice).Paint();
        new Scenery(terrain, biome, route, night, dice).Paint(sketch, kit, landmark);

        // This sequence is lazy and runs once, while the layout element is built. By then the back
        // sprite has been finished. Enumerating it again would roll new skerries and write the
        // part sprites twice. Its order also sets the part numbers in the file names.
        var moving = parts.Select(part => new Placed(part, terrain.Site, terrain.LandmarkScale))
            .Concat(ground.Falls.Select(fall => Falling(fall.Lip, fall.Drop)))
            .Concat(Skerries(sketch, terrain, dice));
        var path = $"{(night ? "islands_twilight" : "islands")}/{name}";
        // XElement skips null content, so the night layout has no weather element.
        var layout = new XElement(
            "island",
            Sprite("back", $"images/{path}", sketch, night),
            moving.Select((each, i) => Part($"images/{path}_part_{i + 1}", each, terrain, night)),
            route.Stops.Select(Describe),
            night ? null : Weather());
        output.Write($"data/{path}.xml", layout.ToString());
    }

    /// <summary>
    /// The foam starts 14 below the lip. The drop is cut to a whole number before the subtraction,
    /// so 156.5 writes 132.
    /// </summary>
    private Placed Falling(Vector2 lip, float drop) =>
        new(new MovingPart(kit.Prop(Foam), $"stream 1.3 0 {(int)drop - 24}", default), lip + new Vector2(0, 14), 1);

    /// <summary>A loose rock on either side, where there is open air for one.</summary>
    private IEnumerable<Placed> Skerries(Sketch sketch, Terrain terrain, Random dice)
    {
        // The mask drops the alpha byte: a rock colour of 0xff8a7050 asks the kit for
        // "skerry#8a7050".
        var rock = kit.Prop($"{Skerry}#{(uint)biome.Rock & 0xffffff:x6}");
        foreach (var side in new[] { -1, 1 })
        {
            // Up to 20 places are tried on each side, and the first with blank canvas around it
            // wins. The query is lazy, so the dice stop rolling there. If none is blank, that side
            // gets no rock.
            var places = Enumerable.Range(0, 20)
                .Select(_ => new Vector2(side * dice.Between(120, 190), terrain.Bounds.Bottom + dice.Between(70, 150)));
            foreach (var at in places.Where(at => Shapes.Oval(at - new Vector2(0, 10), 30, 34).All(sketch.IsBlank)).Take(1))
                yield return new Placed(new MovingPart(rock, $"bob {5 + side} 6", default), at, dice.Between(.6f, 1));
        }
    }

    /// <summary>
    /// A level is written at its stop's own position, a locker LockerLift higher up.
    /// </summary>
    private static XElement Describe(Stop stop) => stop.Locker == null
        ? new XElement("level", Place("at", stop.Position), new XAttribute("scale", stop.Scale))
        : new XElement("locker", Place("at", stop.Position - new Vector2(0, Stop.LockerLift)), new XAttribute("name", stop.Locker));

    /// <summary>
    /// The list pattern needs exactly three values; anything else yields no weather.
    /// </summary>
    private XElement? Weather() => biome.Weather is [var particle, var colour, var speed]
        ? new XElement("weather", new XAttribute("sprite", "images/fx/" + particle),
            new XAttribute("colour", colour), new XAttribute("speed", speed))
        : null;

    /// <summary>
    /// Renders one moving piece into a sketch just as large as its scaled frame, placed where the
    /// piece stands on the island.
    /// </summary>
    private XElement Part(string path, Placed placed, Terrain terrain, bool night)
    {
        var (part, at, scale) = placed;
        var frame = part.Drawing.Frame;
        using var sketch =
            new Sketch(SKRect.Create(at.X + frame.Left * scale, at.Y + frame.Top * scale, frame.Width * scale, frame.Height * scale));
        sketch.Stamp(part.Drawing, at, scale);
        // The floodlight must be added before Sprite, which finishes the sketch.
        sketch.Floodlights.Add(terrain.Floodlight);
        var element = Sprite("part", path, sketch, night);
        // The pivot is given in the drawing's own units, so it is scaled before it is added to the
        // position.
        element.Add(Place("pivot", at + part.Pivot * scale), new XAttribute("motion", part.Motion));
        return element;
    }

    /// <summary>
    /// Finish returns the pixels with the box they cover, and the layout records the middle of that
    /// box.
    /// </summary>
    private XElement Sprite(string role, string path, Sketch sketch, bool night)
    {
        var (pixels, box) = sketch.Finish(night);
        using (pixels)
            SvgImage.WriteSprite(output, path, pixels, box.Width, box.Height, [0, 0, 0, 0]);
        return new XElement(role, new XAttribute("sprite", path), Place("at", new Vector2(box.MidX, box.MidY)));
    }

    /// <summary>In the game y grows upwards.</summary>
    private static XAttribute Place(string name, Vector2 point) => new(name, FormattableString.Invariant($"{point.X:0.#} {-point.Y:0.#}"));

    private sealed record Placed(MovingPart Part, Vector2 At, float Scale);
}
