namespace Tarnwick.Game;

public static partial class Kit
{
    private const string Caption = "text_label";

    /// <summary>Makes any node a button that dips when it is clicked.</summary>
    public static Node Clickable(this Node node)
    {
        node.Add<Button>();
        node.Add<ButtonClickVisual>();
        return node;
    }

    /// <summary>A button with its caption in the child "text_label".</summary>
    public static Node PillButton(this Node parent, string name, Tone tone, float x, float y, float width = 380, float height = 140)
    {
        var button = parent.Strip(name, InTone("button", tone), x, y, width, height).Clickable();
        button.WhiteText(Caption, 0, FaceY(button), width - height * 0.45f, height * 0.66f, Math.Max(36, height * 0.39f), tone);
        return button;
    }

    /// <summary>Gives the child "text_label" a text of the table.</summary>
    public static Node WithCaption(this Node node, int textId)
    {
        node.Require<Label>(Caption).Says(textId);
        return node;
    }

    /// <summary>Puts the child "icon" at the left end of a pill button and moves the caption over.</summary>
    public static Node WithIcon(this Node button, string icon)
    {
        float size = button.Height * 0.58f;
        button.Icon("icon", icon, button.Height * 0.2f + (size - button.Width) / 2, FaceY(button), size);
        Narrow(button.Require(Caption), size + 6, Side.Left);
        return button;
    }

    /// <summary>Puts the children "price_icon" and "text_label_price" at the right end of a pill button.</summary>
    public static Node WithPrice(this Node button, string icon = Icons.Coin)
    {
        var caption = button.Require<Label>(Caption);
        float size = button.Height * 0.48f, width = caption.FontSize * 2.4f, right = caption.Node.X + caption.Node.Width / 2;
        button.Icon("price_icon", icon, right - width - size / 2 - 8, FaceY(button), size);
        var price = button.WhiteText("text_label_price", right - width / 2, FaceY(button), width, caption.Node.Height, caption.FontSize);
        price.OneLine().Aligned(Align.Start).OutlineColor = price.ShadowColor = caption.OutlineColor;
        Narrow(caption.Node, width + size + 20, Side.Right);
        return button;
    }

    /// <summary>A round button with its picture in the child "icon".</summary>
    public static Node RoundButton(this Node parent, string name, Tone tone, string icon, float x, float y, float size = 132)
    {
        var button = parent.Icon(name, InTone("round", tone), x, y, size).Clickable();
        button.Icon("icon", icon, 0, size * 0.025f, size * 0.58f);
        return button;
    }

    /// <summary>The child "button_close" on the top right corner of a <see cref="Card"/>.</summary>
    public static Node CloseButton(this Node root) =>
        root.Picture("button_close", Folder + "close", root.Width / 2 - 22, root.Height / 2 - 26).Clickable();

    // A pill's face sits above its middle, on a lip and a shadow.
    private static float FaceY(Node button) => button.Height * 0.075f;

    private static void Narrow(Node box, float by, Side from)
    {
        box.Width -= by;
        box.X += from == Side.Left ? by / 2 : -by / 2;
    }
}
