namespace Tarnwick.Engine;

/// <summary>Stops the pointer and hands its events to the components of the same node. Nothing else stops the pointer.</summary>
public class HitArea : Component
{
    private Vector2? size;

    /// <summary>The node's size unless set.</summary>
    public Vector2 Size { get => size ?? Node.Size; set => size = value; }

    /// <summary>The centre of the area, relative to the centre of the node's rectangle.</summary>
    public Vector2 Offset { get; set; }

    public Rect LocalRect => Rect.Around(Node.LocalRect.Center + Offset, Size);

    public Rect WorldRect => LocalRect.Transformed(Node.WorldMatrix);

    /// <summary>False while presses and clicks would be ignored.</summary>
    public virtual bool TakesInput => Node.InteractableInHierarchy;
}
