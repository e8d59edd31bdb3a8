namespace Tarnwick.Engine;

/// <summary>Keeps the active children in a row or a column, centred on the node.</summary>
public sealed class StackLayout : Component
{
    public bool Vertical { get; set; }

    public float Spacing { get; set; }

    /// <summary>Arranges the children now; it happens by itself at the end of every frame.</summary>
    public void Arrange()
    {
        float length = -Spacing;
        foreach (var child in Node.ChildList)
            length += child.Active ? Extent(child) + Spacing : 0;

        var centre = Node.LocalRect.Center;
        float offset = -length / 2;
        foreach (var child in Node.ChildList)
        {
            if (!child.Active)
                continue;
            if (Vertical)
                child.Y = centre.Y - offset - Extent(child) * (1 - child.Pivot.Y);
            else
                child.X = centre.X + offset + Extent(child) * child.Pivot.X;
            offset += Extent(child) + Spacing;
        }
    }

    protected override void OnCreate() => Arrange();

    protected override void LateUpdate() => Arrange();

    private float Extent(Node child) => Vertical ? child.Height : child.Width;
}
