namespace Tarnwick.Engine;

public sealed partial class Node
{
    /// <summary>Where the pivot stands, relative to the parent's pivot.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The rectangle that images, labels and hit areas fill.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The point of the rectangle that the node stands on and turns about: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The point of the parent's rectangle that <see cref="AnchoredPosition"/> counts from.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f);

    public float X { get => Position.X; set => Position = new(value, Position.Y); }

    public float Y { get => Position.Y; set => Position = new(Position.X, value); }

    public float Width { get => Size.X; set => Size = new(value, Size.Y); }

    public float Height { get => Size.Y; set => Size = new(Size.X, value); }

    public Vector2 AnchoredPosition { get => Position - AnchorPoint; set => Position = AnchorPoint + value; }

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(Position) ?? Position;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 ScreenPosition => Screen.ToScreen(WorldPosition);

    public Vector2 WorldScale
    {
        get => Scale * (Parent?.WorldScale ?? Vector2.One);
        set => Scale = Parent?.WorldScale is { X: not 0, Y: not 0 } outer ? value / outer : value;
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    /// <summary>The rectangle in the node's own coordinates.</summary>
    public Rect LocalRect => new(-Pivot * Size, Size);

    /// <summary>The upright world rectangle that holds the node's own.</summary>
    public Rect WorldRect => LocalRect.Transformed(WorldMatrix);

    internal Matrix3x2 LocalMatrix => Rotation == 0
        ? new Matrix3x2(Scale.X, 0, 0, Scale.Y, Position.X, Position.Y)
        : Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation)) * Matrix3x2.CreateTranslation(Position);

    internal Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    private Vector2 AnchorPoint => Parent == null ? default : (Anchor - Parent.Pivot) * Parent.Size;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>Under a scale of zero there is no true answer; the plain offset keeps positions finite.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : world - WorldPosition;

    /// <summary>Covers the parent's rectangle, or the screen when the parent has none.</summary>
    public void Stretch()
    {
        (Pivot, Anchor) = (new(0.5f), new(0.5f));
        Size = Parent is { Size.X: > 0 } ? Parent.Size : Screen.Size;
        AnchoredPosition = Vector2.Zero;
    }
}
