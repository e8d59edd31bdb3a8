namespace Tarnwick.Game;

public static partial class Kit
{
    /// <summary>The whole guide cat, about 500 units tall at scale 1, sitting on (x, y). The node it returns has the animator.</summary>
    public static Node Cat(this Node parent, float x, float y, float scale = 1, string name = "cat")
    {
        var cat = parent.Group(name, x, y);
        CatPuppet.Build(cat, scale);
        return cat;
    }

    /// <summary>The sign on a speech bubble that a tap goes on. It is inactive until the words stand in full.</summary>
    public static Node GoOnSign(this Node parent, float x, float y)
    {
        var sign = parent.Group("go_on", x, y).Bob(8, 0.9f);
        sign.Icon("disc", Folder + "round_green", 0, 0, 72).Icon("icon", Icons.ArrowRight, 0, 2, 42);
        return sign.Inactive();
    }

    /// <summary>
    /// A cat that looks over an edge at height <paramref name="edgeY"/>, behind its siblings and cut off below the edge.
    /// One that <paramref name="waits"/> is unseen until it slides or rises in. Its path is "cat_window/" and its name.
    /// </summary>
    public static Node CatBehind(this Node parent, float x, float edgeY, float scale = 1, bool waits = false, string name = "cat")
    {
        // Sunk this far, a stretched cat is out of sight at the bottom of its slide.
        const float sunk = 85;

        var window = parent.Group("cat_window", x, edgeY, 900, 900).Scaled(scale);
        (window.Pivot, window.ClipsChildren) = (new(0.5f, 0), true);
        window.SetAsFirstSibling();
        var cat = window.Cat(0, -sunk, name: name);
        cat.Alpha = waits ? 0 : 1;
        return cat;
    }

    /// <summary>
    /// A cat that looks over a <see cref="Card"/>, or its <see cref="Header"/> if it has one by now, adding about 460 units to its height.
    /// </summary>
    public static Node CatOverCard(this Node root, float x = 0, float scale = 1, bool waits = false, string name = "cat")
    {
        float edge = root.Height / 2 + (root.Find("header_ribbon") != null ? 28 : -12);
        var cat = root.CatBehind(x, edge, scale, waits, name);
        cat.Require<CatPuppet>().MakesWayForTutorial = true;
        cat.Parent!.SiblingIndex = root.Require("card").SiblingIndex - 1;
        return cat;
    }
}
