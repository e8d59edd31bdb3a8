namespace Tarnwick.Game;

/// <summary>An edge of a rectangle.</summary>
public enum Side { Left, Right, Top, Bottom }

public static partial class Kit
{
    private const float RibbonHeight = 176;

    /// <summary>
    /// Makes a dialog's root a framed parchment card: taps beyond it count as outside and taps on it go no further.
    /// Content looks right from 70 units inside the sides and bottom and 130 below the top. The parchment is opaque, so what
    /// lies wholly beneath it is not drawn.
    /// </summary>
    public static Node Card(this Node root, float width, float height)
    {
        root.Sized(width, height).Add<HitArea>();
        root.Picture("card_shadow", Folder + "shadow", 0, -24).Sized(width + 90, height + 80);
        var card = root.Picture("card", Folder + "card").Sized(width, height);
        card.Require<Image>().HidesBeneath = true;
        return card;
    }

    /// <summary>The ribbon across the top of a <see cref="Card"/>, and on it the root's child "label_header".</summary>
    public static Label Header(this Node root, Tone tone = Tone.Red)
    {
        var ribbon = root.Ribbon("header_ribbon", tone, 0, root.Height / 2 - 34, root.Width + 70);
        var label = ribbon.RibbonText("label_header", tone);
        label.Node.SetParent(root);
        label.Node.Position += ribbon.Position;
        return label;
    }

    /// <summary>A ribbon of any width with its lettering, the child "text_label", which is what it returns.</summary>
    public static Label Banner(this Node parent, string name, Tone tone, float x, float y, float width, float height = RibbonHeight) =>
        parent.Ribbon(name, tone, x, y, width, height).RibbonText(Caption, tone);

    public static Node Ribbon(this Node parent, string name, Tone tone, float x, float y, float width, float height = RibbonHeight) =>
        parent.Strip(name, InTone("ribbon", tone), x, y, width, height);

    /// <summary>Raised parchment: a row of a list, or a small card of its own.</summary>
    public static Node Panel(this Node parent, string name, float x, float y, float width, float height) =>
        parent.Picture(name, Folder + "panel", x, y).Sized(width, height);

    /// <summary>A wooden board, as behind the level's score and boosters.</summary>
    public static Node Plank(this Node parent, string name, float x, float y, float width, float height) =>
        parent.Picture(name, Folder + "plank", x, y).Sized(width, height);

    /// <summary>A hollow in the parchment that holds a thing. Square unless a height is given.</summary>
    public static Node Slot(this Node parent, string name, float x, float y, float width = 196, float? height = null) =>
        parent.Picture(name, Folder + "slot", x, y).Sized(width, height ?? width);

    public static Node Divider(this Node parent, float y, float width = 600) =>
        parent.Picture("divider", Folder + "divider", 0, y).Sized(width, 28);

    /// <summary>A speech bubble whose tail leaves one side, <paramref name="along"/> units right of or above its middle.</summary>
    public static Node Bubble(this Node parent, string name, float x, float y, float width, float height, Side tail, float along = 0)
    {
        var bubble = parent.Picture(name, Folder + "bubble", x, y).Sized(width, height);

        // The picture keeps a strip below the outline for its shadow.
        var (at, degrees) = tail switch
        {
            Side.Right => (new Vector2(width / 2, along), 0),
            Side.Top => (new Vector2(along, height / 2), 90),
            Side.Left => (new Vector2(-width / 2, along), 0),
            _ => (new Vector2(along, 8 - height / 2), -90),
        };
        bubble.Picture("tail", Folder + "bubble_tail", at.X, at.Y).Turned(degrees).Scale = new(tail == Side.Left ? -1 : 1, 1);
        return bubble;
    }

    /// <summary>Slowly turning shafts of light, to go behind a prize. On parchment they need a colour such as gold.</summary>
    public static Node Rays(this Node parent, float x, float y, float size, Color? color = null) =>
        parent.Icon("rays", Folder + "rays", x, y, size).Tinted(color ?? Palette.Sunlight.WithAlpha(0.5f)).Spin(24);

    public static Node Glow(this Node parent, float x, float y, float size, Color? color = null) =>
        parent.Icon("glow", Folder + "glow", x, y, size).Tinted(color ?? Palette.Sunlight);

    /// <summary>The soft shadow that a thing casts where it stands.</summary>
    public static Node ContactShadow(this Node parent, float x, float y, float width) =>
        parent.Picture("shadow", Folder + "contact_shadow", x, y).Sized(width, width * 0.24f);

    private static Label RibbonText(this Node ribbon, string name, Tone tone)
    {
        float scale = ribbon.Height / RibbonHeight;
        return ribbon.WhiteText(name, 0, 22 * scale, ribbon.Width - 270 * scale, 84 * scale, 62 * scale, tone).OneLine();
    }

    [Template("prefabs/atlased_images")]
    internal static void BuildSpriteList(Node root) =>
        root.Add<AtlasedImages>().m_atlasedImages.AddRange(Resources.SpritesUnder(Folder + "ribbon_"));
}
