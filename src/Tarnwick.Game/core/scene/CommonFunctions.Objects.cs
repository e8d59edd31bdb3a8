namespace Tarnwick.Game;

// Searching, sorting and tinting whole trees of objects.
public static partial class CommonFunctions
{
    /// <summary>The tagged objects below a parent, depth first. What lies inside a tagged object is not searched.</summary>
    public static List<Node> GetObjectsWithTag(Node parent, string tag) =>
        [.. parent.Children.SelectMany(child => child.Tag == tag ? [child] : GetObjectsWithTag(child, tag))];

    /// <summary>Puts everything below an object on a sorting layer, in rising order from <paramref name="startId"/>.</summary>
    public static void SortingObjects(Node obj, ref int startId, string layerName)
    {
        foreach (var (index, child) in obj.Children.Index())
        {
            if (child.Name == "blink_image")
                continue;

            startId += index;
            child.SetSorting(layerName, GetSortingOrderFromSibling(startId));
            startId++;
            SortingObjects(child, ref startId, layerName);
        }
    }

    /// <summary>Doubled, which leaves an order free between any two neighbours.</summary>
    public static int GetSortingOrderFromSibling(int siblingIdx) => siblingIdx * 2;

    public static void SetObjectSortingLayer(Node obj, string layerName) => obj.SetSorting(layerName, obj.SortingOrder);

    public static void BuildAllChildImagesElementsList(Node transform, List<Image> imagesElements) =>
        imagesElements.AddRange(transform.Descendants().Select(child => child.Get<Image>()).OfType<Image>());

    public static void BuildAllChildTextElementsList(Node transform, List<Label> textElements) =>
        textElements.AddRange(transform.Descendants().Select(child => child.Get<Label>()).OfType<Label>());

    /// <summary>Gives every image and label below an object its recorded colour, dimmed by a factor.</summary>
    public static void ApplayColorToAllElements(
        Node transform, Dictionary<Label, Color> textColors, Dictionary<Image, Color> imageColors, float colorMult)
    {
        foreach (var child in transform.Descendants())
        {
            Dim(child.Get<Image>(), imageColors, colorMult);
            Dim(child.Get<Label>(), textColors, colorMult);
        }
    }

    /// <summary>A picture file of the content folder, named with its extension; none when it is missing or no picture.</summary>
    public static Sprite? LoadPNG(string filePath) =>
        Resources.LoadBytes(filePath) is { } bytes && Texture.Decode(bytes) is { } texture ? new Sprite(texture) : null;

    /// <summary>The boards call this every frame; the game has no keyboard shortcuts for their buttons.</summary>
    public static void CheckKeyPressed(Node? btnContainer)
    {
    }

    private static void Dim<T>(T? graphic, Dictionary<T, Color> recorded, float factor) where T : Graphic
    {
        if (graphic == null)
            return;

        if (recorded.TryGetValue(graphic, out var color))
            graphic.Color = color.Scaled(factor);
        else
            Fail();
    }
}
