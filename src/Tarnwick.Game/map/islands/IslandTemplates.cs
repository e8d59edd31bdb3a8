/*
 * Turns a layout into the node tree of an island: picture, moving parts, fireflies or weather,
 * lockers, numbered level icons and covering clouds. The day and night templates differ in their
 * folder and in the night flag, and both go through Build. Positions, sprites and motions are read
 * from the layout's attributes by Text and Point, while the clouds come from a fixed table.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Tarnwick.Game;

/// <summary>Builds the islands of the map from the layouts that the content build writes.</summary>
public static class IslandTemplates
{
    private const int PuffsInStream = 3;
    private static readonly Color NightCloud = Color.Hex(0x9a8ce0);
    private static readonly Vector2 Air = new(520, 520);

    // Enough to hide the path while the landmark still peeps out: x, y and scale.
    private static readonly Vector3[] TopClouds =
        [new(-135, 105, 0.7f), new(140, 95, 0.7f), new(0, 30, 0.9f), new(-150, -45, 0.72f),
         new(160, -50, 0.72f), new(-75, -140, 0.75f), new(105, -150, 0.7f)];

    /// <summary>
    /// The text matched by the star arrives as the name and picks the layout of the same name.
    /// </summary>
    [Template("prefabs/islands/*")]
    internal static bool BuildByDay(Node root, string name) => Build(root, "data/islands/" + name, night: false);

    [Template("prefabs/islands_twilight/*")]
    internal static bool BuildByNight(Node root, string name) => Build(root, "data/islands_twilight/" + name, night: true);

    private static bool Build(Node root, string layoutPath, bool night)
    {
        // Checked before any node is made, so a layout that is missing or cannot be parsed leaves
        // the root untouched.
        if (Resources.LoadText(layoutPath) is not { } text || Xml.ParseRoot(text, layoutPath + ".xml") is not { } layout)
            return false;

        // Each level icon draws a picture, a number and stars: a kind at a time, twenty icons cost the driver a few draws.
        var island = new Node("island", root) { DrawsInPasses = true };
        // Every layout needs this element; parts, weather, lockers and levels may be absent.
        var back = layout.Element("back")!;
        AddPicture(island, "back", Text(back, "sprite"), Point(back, "at"));
        foreach (var part in layout.Elements("part"))
            AddMovingPart(island, part);
        // A night island ignores any weather in its layout.
        if (night)
            AddFireflies(island);
        else if (layout.Element("weather") is { } weather)
            AddWeather(island, weather);

        foreach (var locker in layout.Elements("locker"))
            Templates.Instantiate("prefabs/lockers/" + Text(locker, "name"), new Node("locker", island) { Position = Point(locker, "at") });
        // Levels are numbered from 1 by their order in the layout, so the third becomes level_3.
        // Moving an element renumbers the levels around it.
        foreach (var (index, level) in layout.Elements("level").Index())
            LevelIcon.Create(island, index + 1, Point(level, "at"), Parse.Float(Text(level, "scale")));

        // The clouds hang beside the island and not under it, so IslandObject can fade and switch
        // them apart from the picture.
        AddTopClouds(root, night);
        // Added last, because its OnCreate looks up the island and the clouds by name and collects
        // the icons and lockers.
        root.Add<IslandObject>();
        return true;
    }

    private static Image AddPicture(Node parent, string name, string sprite, Vector2 position)
    {
        var image = new Node(name, parent) { Position = position }.Add(new Image { Sprite = Resources.LoadSprite(sprite) });
        // The size comes from the sprite, which must be set first.
        image.SetNativeSize();
        return image;
    }

    private static void AddMovingPart(Node island, XElement part)
    {
        var motion = Text(part, "motion").Split(' ');
        // Case does not matter, but a word that is not a MotionKind throws.
        var kind = Enum.Parse<MotionKind>(motion[0], ignoreCase: true);
        // The two zeros let the second and third numbers be left out: "bob 5 8" gives 5, 8, 0, 0.
        // The first number is required, since a kind alone would leave two entries for the three
        // that are read.
        float[] numbers = [.. motion[1..].Select(Parse.Float), 0, 0];
        var pivot = Point(part, "pivot");
        var copies = kind == MotionKind.Stream ? PuffsInStream : 1;
        for (var i = 0; i < copies; i++)
        {
            var node = new Node(motion[0], island) { Position = pivot };
            // The node stands on the pivot and the picture is shifted back to its own place, so
            // the motion acts around the pivot. A part at (100, 40) with its pivot at (80, 0) is
            // shifted by (20, 40).
            AddPicture(node, "picture", Text(part, "sprite"), Point(part, "at") - pivot);
            // The last argument spreads the copies over the cycle: 0, 0.33 and 0.67 for a stream,
            // and 0 for a single part.
            node.Add(new AmbientMotion(kind, numbers[0], new(numbers[1], numbers[2]), (float)i / copies));
        }
    }

    private static void AddWeather(Node island, XElement weather)
    {
        // The middle of a range: a speed of 40 lets particles move at 28 to 52.
        var speed = Parse.Float(Text(weather, "speed"));
        new Node("weather", island) { Y = 60 }.Add(new ParticleEmitter
        {
            Sprite = Resources.LoadSprite(Text(weather, "sprite")),
            Colors = [Color.Hex(int.Parse(Text(weather, "colour")[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture))],
            Rate = 3.5f,
            Area = Air,
            Life = (3, 5),
            Size = (9, 16),
            Speed = (speed * 0.7f, speed * 1.3f),
            Direction = (65, 100),
            Spin = (-70, 70),
            FadeIn = 0.2f,
        });
    }

    private static void AddFireflies(Node island) => new Node("fireflies", island) { Y = 20 }.Add(new ParticleEmitter
    {
        Sprite = Resources.LoadSprite("images/fx/dot"),
        Colors = [Color.Hex(0xf0ff8a), Color.Hex(0xffd86a)],
        Additive = true,
        Rate = 7,
        Area = Air,
        Life = (2, 4),
        Size = (7, 15),
        Speed = (5, 16),
        FadeIn = 0.35f,
    });

    private static void AddTopClouds(Node root, bool night)
    {
        var clouds = new Node("top_clouds", root);
        foreach (var (index, place) in TopClouds.Index())
        {
            // Three pictures serve all the clouds in turn: 1, 2, 3, 1, 2, 3, 1.
            var cloud = AddPicture(clouds, "cloud", "images/map/cloud_" + Stored.Text(index % 3 + 1), new(place.X, place.Y));
            cloud.Color = night ? NightCloud : Color.White;
            cloud.Node.Scale = new(place.Z);
            // Different timings keep neighbours from bobbing in step: 5, 6, 7 and again 5, with
            // offsets of 0, 0.37, 0.74 and 0.11 for the first four.
            cloud.Node.Add(new AmbientMotion(MotionKind.Bob, 5 + index % 3, new(5, 0), index * 0.37f % 1));
        }
    }

    /// <summary>
    /// An absent attribute reads as empty text, not as null.
    /// </summary>
    private static string Text(XElement element, string name) => (string?)element.Attribute(name) ?? "";

    /// <summary>
    /// Expects two numbers with one space between them, as in "120 -45".
    /// </summary>
    private static Vector2 Point(XElement element, string name) => new(Array.ConvertAll(Text(element, name).Split(' '), Parse.Float));
}
