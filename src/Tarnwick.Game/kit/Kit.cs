namespace Tarnwick.Game;

/// <summary>
/// The pieces that every template is made of. Each call adds a child, centred on (x, y) of its parent, and returns it:
/// <code>
/// root.Card(880, 760);
/// root.Header();
/// root.Text("label_info", 0, 90, 700, 260);
/// root.PillButton("button_play", Tone.Green, 0, -220).WithIcon(Icons.Heart);
/// </code>
/// </summary>
public static partial class Kit
{
    private const string Folder = "images/kit/";

    /// <summary>An empty node that holds others.</summary>
    public static Node Group(this Node parent, string name, float x = 0, float y = 0, float width = 0, float height = 0) =>
        new(name, parent) { Position = new(x, y), Size = new(width, height) };

    /// <summary>A group that keeps its active children side by side, centred.</summary>
    public static Node Row(this Node parent, string name, float x, float y, float spacing)
    {
        var row = parent.Group(name, x, y);
        row.Add(new StackLayout { Spacing = spacing });
        return row;
    }

    /// <summary>A sprite at its native size.</summary>
    public static Node Picture(this Node parent, string name, string sprite, float x = 0, float y = 0)
    {
        var node = parent.Group(name, x, y);
        node.Add<Image>().SetSprite(Resources.LoadSprite(sprite));
        return node;
    }

    /// <summary>A sprite fitted into a square. Without a path it is empty until its owner sets one.</summary>
    public static Node Icon(this Node parent, string name, string sprite, float x, float y, float size)
    {
        var node = parent.Picture(name, sprite, x, y).Sized(size, size);
        node.Require<Image>().PreserveAspect = true;
        return node;
    }

    public static Node Sized(this Node node, float width, float height)
    {
        node.Size = new(width, height);
        return node;
    }

    public static Node Scaled(this Node node, float scale)
    {
        node.Scale = new(scale);
        return node;
    }

    public static Node Turned(this Node node, float degrees)
    {
        node.Rotation = degrees;
        return node;
    }

    /// <summary>Colours the node's own picture or text.</summary>
    public static Node Tinted(this Node node, Color color)
    {
        node.Require<Graphic>().Color = color;
        return node;
    }

    public static Node Inactive(this Node node)
    {
        node.Active = false;
        return node;
    }

    /// <summary>Has a piece of the kit decoded aside, at the window's size, for a screen that is about to show it.</summary>
    public static void DecodeAhead(string piece, Tone? tone = null) =>
        Stage.DecodeAhead(Resources.LoadSprite(tone is { } toned ? InTone(piece, toned) : Folder + piece));

    /// <summary>The same for a piece that will be drawn <paramref name="drawnWidth"/> units across, larger as it grows.</summary>
    public static void DecodeAhead(string piece, float drawnWidth) => Stage.DecodeAhead(Resources.LoadSprite(Folder + piece), drawnWidth);

    private static string InTone(string piece, Tone tone) => $"{Folder}{piece}_{tone.ToString().ToLowerInvariant()}";

    // A piece with round ends keeps them round at any height.
    private static Node Strip(this Node parent, string name, string sprite, float x, float y, float width, float height)
    {
        var node = parent.Picture(name, sprite, x, y);
        node.Require<Image>().BorderScale = node.Height > 0 ? height / node.Height : 1;
        return node.Sized(width, height);
    }
}
