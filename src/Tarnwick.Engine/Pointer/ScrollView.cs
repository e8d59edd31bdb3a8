namespace Tarnwick.Engine;

/// <summary>Shows a longer child through its node's rectangle and moves it by drag and wheel.</summary>
public sealed class ScrollView : HitArea
{
    private const float WheelSpeed = 900, Friction = 5;

    private Vector2 lastPoint;

    /// <summary>A direct child whose size is the extent to scroll over.</summary>
    public Node Content { get; set; } = null!;

    public bool Horizontal { get; set; }

    /// <summary>Units a second along the axis.</summary>
    public float Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 shows the bottom or left end of the content, 1 the top or right end.</summary>
    public float NormalizedPosition
    {
        get => Travel > 0 ? (LowEndShown - Along(Content.Position)) / Travel : 1;
        set => Place(LowEndShown - Math.Clamp(value, 0, 1) * Travel);
    }

    private float Travel => Along(Content.Size * Content.Scale - Node.Size);

    private float LowEndShown => Along(Node.LocalRect.Min - Content.LocalRect.Min * Content.Scale);

    internal void Drag(Vector2 world)
    {
        var point = Node.ToLocal(world);
        float moved = IsDragging ? Along(point - lastPoint) : 0;
        (lastPoint, IsDragging) = (point, true);
        Velocity = float.Lerp(Velocity, moved / Math.Max(Time.UnscaledDelta, 0.001f), 0.4f);
        ScrollBy(moved);
    }

    internal void EndDrag() => IsDragging = false;

    internal void Turn(float notches) => Velocity += (Horizontal ? notches : -notches) * WheelSpeed;

    protected override void OnCreate() => Node.ClipsChildren = true;

    protected override void LateUpdate()
    {
        if (IsDragging || Velocity == 0)
            return;
        ScrollBy(Velocity * Time.UnscaledDelta);
        Velocity = Math.Abs(Velocity) < 10 ? 0 : Velocity * MathF.Exp(-Friction * Time.UnscaledDelta);
    }

    private float Along(Vector2 vector) => Horizontal ? vector.X : vector.Y;

    private void Place(float along) => Content.Position = Horizontal ? new(along, Content.Y) : new(Content.X, along);

    private void ScrollBy(float distance)
    {
        if (Travel <= 0)
            return;
        float wanted = Along(Content.Position) + distance, allowed = Math.Clamp(wanted, LowEndShown - Travel, LowEndShown);
        Place(allowed);
        if (allowed != wanted)
            Velocity = 0;
    }
}
