namespace Tarnwick.Game;

public static partial class Kit
{
    /// <summary>Brown lettering for parchment. It wraps and then shrinks to stay inside its box.</summary>
    public static Label Text(this Node parent, string name, float x, float y, float width, float height, float size = 46) =>
        parent.Group(name, x, y, width, height).Add(new Label { FontSize = size, Color = Palette.Brown });

    /// <summary>White lettering with a dark outline, which matches the tone that it stands on when one is given.</summary>
    public static Label WhiteText(
        this Node parent, string name, float x, float y, float width, float height, float size = 52, Tone? on = null)
    {
        var outline = on?.Outline() ?? Palette.Bark;
        return parent.Group(name, x, y, width, height).Add(new Label
        {
            FontSize = size,
            LineSpacing = 0.92f,
            OutlineColor = outline,
            OutlineWidth = size * 0.095f,
            ShadowColor = outline,
            ShadowOffset = new(0, -size * 0.07f),
        });
    }

    /// <summary>Shows a text of the table in the player's language.</summary>
    public static Label Says(this Label label, int textId)
    {
        label.Node.Add(new StringGetter { _textId = textId, _textField = label });
        return label;
    }

    /// <summary>Shows what reads the same in every language, such as a number.</summary>
    public static Label Says(this Label label, string text)
    {
        label.Text = text;
        return label;
    }

    public static Label Aligned(this Label label, Align align)
    {
        label.Align = align;
        return label;
    }

    private static Label OneLine(this Label label)
    {
        label.Wrap = false;
        return label;
    }
}
