namespace Tarnwick.Game;

// Ribbons made of two caps and a stretched middle.
public static partial class CommonFunctions
{
    private const string NameTagImages = "images/over_mouse_desc/ribbon_one_line_";
    private const float NameTagFontSize = 14;

    /// <summary>A ribbon of a total width. A right-hand scale of -1 mirrors the cap, so that one picture serves both ends.</summary>
    public static Node CreateRibbonImage(
        string imgLeftPath, string imgCenterPath, string imgRightPath, float width, bool isAtlasedImg, int rightPartXScale)
    {
        Func<string, Sprite?> load = isAtlasedImg ? Globals.gAtlasedImages.GetImageByName : Resources.LoadSprite;
        var ribbon = new Node("ribbon");
        var left = AddRibbonPart(ribbon, "ribbon_left", load(imgLeftPath));
        var right = AddRibbonPart(ribbon, "ribbon_right", load(imgRightPath));
        var center = AddRibbonPart(ribbon, "ribbon_center", load(imgCenterPath));

        left.X = (left.Width - width) / 2;
        right.X = (width - right.Width) / 2;
        right.Scale = new Vector2(rightPartXScale, 1);
        center.Width = width - left.Width - right.Width;
        center.X = (left.Width - right.Width) / 2;
        return ribbon;
    }

    /// <summary>A hidden tag with an item's name, which its owner places, scales up to reading size and fades in.</summary>
    public static Node CreateItemNameRibbon(Node? itemIcon, string itemName)
    {
        var tag = new Node("item_info") { Alpha = 0, Interactable = false, BlocksPointer = false };
        var left = AddRibbonPart(tag, "ribbon_left", Resources.LoadSprite(NameTagImages + "left"));
        var center = AddRibbonPart(tag, "ribbon_center", Resources.LoadSprite(NameTagImages + "center"));
        var right = AddRibbonPart(tag, "ribbon_right", Resources.LoadSprite(NameTagImages + "right"));
        var label = new Node("item_name", tag).Add(new Label
        {
            Font = Globals.gNamesFont,
            FontSize = NameTagFontSize,
            Color = Globals.gTextBrownColor,
            Text = itemName,
        });

        var width = label.PreferredWidth;
        label.Node.Size = new Vector2(width, label.PreferredHeight);
        left.Position = new Vector2(-(width + left.Width) / 2, -2);
        center.Position = new Vector2(0, -2);
        center.Width = width;
        right.Position = new Vector2((width + right.Width) / 2, -2);
        return tag;
    }

    private static Node AddRibbonPart(Node ribbon, string name, Sprite? sprite)
    {
        var part = new Node(name, ribbon);
        part.Add<Image>().SetSprite(sprite);
        return part;
    }
}
