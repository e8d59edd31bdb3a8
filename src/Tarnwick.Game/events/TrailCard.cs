namespace Tarnwick.Game;

/// <summary>The card of an event with levels of its own: a painted scene with a trail through it, over a line of text.</summary>
public static class TrailCard
{
    public const string Folder = "images/trails/";

    /// <summary>The middle of the strip of parchment under the scene.</summary>
    public const float FooterY = -540;

    /// <summary>How far the scene and all that stands on it lie above the places that the painting gives them.</summary>
    public const float Lift = 30;

    private const float IconScale = 1.75f;

    /// <summary>Returns the scene, which cuts off whatever moves in it at its edges.</summary>
    public static Node Scene(this Node parent, string picture)
    {
        var window = parent.Picture("scene", Folder + picture, 0, 28);
        window.ClipsChildren = true;
        return window.Group("life", 0, -28);
    }

    /// <summary>Tucks the scene and all that stands on it under the ribbon, which leaves the footer its room.</summary>
    public static void LiftScene(this Node layout)
    {
        for (int i = layout.Require("scene").SiblingIndex; i < layout.Children.Count; i++)
            layout.Children[i].Y += Lift;
    }

    public static Node Prop(this Node parent, string name, float x, float y, float scale = 1) =>
        parent.Picture(name, Folder + name, x, y).Scaled(scale);

    public static Node Moving(this Node node, MotionKind kind, float period, float x = 0, float y = 0)
    {
        node.Add(new AmbientMotion(kind, period, new(x, y), Chance.Range(0f, 1f)));
        return node;
    }

    /// <summary>The wavering light of a flame or a bulb.</summary>
    public static Node Light(this Node parent, float x, float y, float size, Color color, float period = 1.3f)
    {
        var light = parent.Glow(x, y, size, color);
        light.Require<Image>().Additive = true;
        return light.Moving(MotionKind.Pulse, period);
    }

    /// <summary>One icon on each stop of the trail, numbered from 1.</summary>
    public static List<LevelIcon> LevelIcons(this Node parent, params Vector2[] stops) =>
        [.. stops.Select((stop, index) => LevelIcon.Create(parent, index + 1, stop, IconScale))];

    /// <summary>The icons among a layout's children, by level number.</summary>
    public static IEnumerable<LevelIcon> IconsOf(Node layout) => CommonFunctions.GetObjectsWithTag(layout, IslandObject.LevelIconTag)
        .Select(icon => icon.Require<LevelIcon>()).OrderBy(icon => icon.ID);
}
