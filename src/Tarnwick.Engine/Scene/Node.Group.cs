namespace Tarnwick.Engine;

// What a node passes down to everything below it.
public sealed partial class Node
{
    /// <summary>Multiplies down the tree. At 0 the subtree is neither drawn nor hit.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When off, hit areas below still stop the pointer but take no press or click.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through everything below.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Draws and hits what is below only inside this node's rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>A colour effect for this subtree; null takes the parent's, <see cref="Material.Plain"/> opts out.</summary>
    public Material? Material { get; set; }

    /// <summary>Sorting set below this node only rearranges the subtree, which is drawn in one piece.</summary>
    public bool SortsAsUnit { get; set; }

    /// <summary>The subtree fades as one picture, so that no piece shows through another. It costs a layer while it lasts.</summary>
    public bool FadesAsUnit { get; set; }

    /// <summary>
    /// Many small things alike below, such as numbered icons that each draw a picture, a number and stars: the subtree is
    /// drawn a kind at a time wherever that paints exactly the same, which the graphics driver takes in far fewer draws.
    /// </summary>
    public bool DrawsInPasses { get; set; }

    /// <summary>The name of one of <see cref="Stage.SortingLayers"/>, or null to sort with the parent.</summary>
    public string? SortingLayer { get; private set; }

    public int SortingOrder { get; private set; }

    public float WorldAlpha => Alpha * (Parent?.WorldAlpha ?? 1);

    public bool InteractableInHierarchy => Interactable && (Parent?.InteractableInHierarchy ?? true);

    internal long SortKey { get; private set; }

    /// <summary>Draws the subtree by layer, then by order, in place of its spot in the tree. Ties keep tree order.</summary>
    public void SetSorting(string? layer, int order = 0)
    {
        (SortingLayer, SortingOrder) = (layer, order);
        SortKey = ((long)Math.Max(0, Array.IndexOf(Stage.SortingLayers, layer)) << 32) + order;
    }

    /// <summary>Switches <see cref="Interactable"/> and <see cref="BlocksPointer"/> together.</summary>
    public void SetTakesInput(bool takesInput) => Interactable = BlocksPointer = takesInput;
}
