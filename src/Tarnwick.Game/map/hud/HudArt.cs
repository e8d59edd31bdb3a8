namespace Tarnwick.Game;

/// <summary>The pieces that the map's buttons and marks are made of.</summary>
internal static class HudArt
{
    public const string Folder = "images/hud/";

    public static Sprite? Sprite(string name) => Resources.LoadSprite(Folder + name);

    public static Node Art(this Node parent, string name, string sprite, float x = 0, float y = 0) =>
        parent.Picture(name, Folder + sprite, x, y);

    /// <summary>A small dark plate with one line in its child "text_label".</summary>
    public static Label Plate(this Node parent, string name, float y, float width = 184) =>
        parent.Art(name, "tag", 0, y).Sized(width, 54).Line("text_label", 0, 2, width - 22, 36);

    /// <summary>One line of white lettering that shrinks to stay inside its width.</summary>
    public static Label Line(this Node parent, string name, float x, float y, float width, float size, Tone tone = Tone.Blue)
    {
        var label = parent.WhiteText(name, x, y, width, size * 1.4f, size, tone);
        label.Wrap = false;
        return label;
    }
}
