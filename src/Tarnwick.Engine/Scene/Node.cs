namespace Tarnwick.Engine;

/// <summary>An object of the scene tree. Children draw after their parent, later siblings over earlier ones.</summary>
public sealed partial class Node
{
    private static int treeVersion;

    private readonly List<Node> children = [];
    private bool active = true;
    private bool holdsHitAreas;
    private int hitAreasCountedAt = -1;

    /// <summary>Without a parent the node stands at the top of the current scene.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        Attach(parent ?? Stage.Root);
    }

    private Node()
    {
        Name = "";
        ActiveInHierarchy = true;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The resource path of the template that this node is the root of.</summary>
    public string? TemplatePath { get; internal set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>An inactive node and everything below it is neither drawn, updated nor hit. Its tweens go on.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            RefreshActive();
        }
    }

    public bool ActiveInHierarchy { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal bool Destroyed { get; private set; }

    internal bool SurvivesScenes { get; private set; }

    internal List<Node> ChildList => children;

    /// <summary>Whether a hit area lies on this node or below it, enabled or not. Hit testing skips the branches that hold none.</summary>
    internal bool HoldsHitAreas
    {
        get
        {
            if (hitAreasCountedAt != treeVersion)
            {
                holdsHitAreas = components.Exists(static component => component is HitArea)
                    || children.Exists(static child => child.HoldsHitAreas);
                hitAreasCountedAt = treeVersion;
            }
            return holdsHitAreas;
        }
    }

    internal static Node NewRoot() => new();

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Makes this the parent's last child; a node that is its child already keeps its place.</summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        parent ??= Stage.Root;
        if (Destroyed || parent == Parent)
            return;

        var (position, scale, rotation) = (WorldPosition, WorldScale, WorldRotation);
        Parent?.children.Remove(this);
        TreeChanged();
        Attach(parent);
        if (keepWorld)
            (WorldPosition, WorldScale, WorldRotation) = (position, scale, rotation);
    }

    /// <summary>Moves the node to the top of the tree, where scene changes leave it alone.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null, keepWorld: true);
        SurvivesScenes = true;
    }

    /// <summary>The descendant at a path of child names such as "root/icon", active or not.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var step in path.AsSpan().Split('/'))
        {
            node = node.ChildNamed(path.AsSpan(step));
            if (node == null)
                return null;
        }
        return node;
    }

    /// <summary>The first descendant of that name at any depth, active or not.</summary>
    public Node? FindDeep(string name) => Descendants().FirstOrDefault(node => node.Name == name);

    /// <summary>Everything below this node, depth first in child order.</summary>
    public List<Node> Descendants()
    {
        var found = new List<Node>();
        CollectDescendants(found);
        return found;
    }

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>Removes the subtree at once. Its tweens and delayed calls die without completing.</summary>
    public void Destroy()
    {
        if (Destroyed)
            return;

        var doomed = Descendants();
        doomed.Insert(0, this);
        foreach (var node in doomed)
            (node.Destroyed, node.ActiveInHierarchy) = (true, false);
        Parent?.children.Remove(this);
        TreeChanged();
        foreach (var node in doomed)
            node.Send(Hook.Destroy);
    }

    public void DestroyAfter(float seconds) => this.After(seconds, Destroy);

    public void DestroyChildren()
    {
        while (children.Count > 0)
            children[^1].Destroy();
    }

    public override string ToString() => Parent is { Parent: not null } ? $"{Parent}/{Name}" : Name;

    private void Attach(Node parent)
    {
        Parent = parent;
        if (parent.Destroyed)
        {
            Destroy();
            return;
        }
        parent.children.Add(this);
        TreeChanged();
        RefreshActive();
    }

    /// <summary>Called whenever a node gains or loses a child or a component.</summary>
    private static void TreeChanged() => treeVersion++;

    private void RefreshActive()
    {
        ActiveInHierarchy = active && !Destroyed && (Parent?.ActiveInHierarchy ?? true);
        foreach (var child in children)
            child.RefreshActive();
    }

    private Node? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }
        return null;
    }

    private void CollectDescendants(List<Node> found)
    {
        foreach (var child in children)
        {
            found.Add(child);
            child.CollectDescendants(found);
        }
    }
}
