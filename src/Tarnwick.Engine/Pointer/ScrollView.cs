namespace Tarnwick.Engine;

/// <summary>Shows a taller child through its node's rectangle and moves it by drag and wheel.</summary>
public sealed class ScrollView : HitArea
{
    private const float WheelSpeed = 900, Friction = 5;

    private Vector2 lastPoint;

    /// <summary>A direct child whose size is the extent to scroll over.</summary>
    public Node Content { get; set; } = null!;

    /// <summary>Units a second, upwards.</summary>
    public float Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 shows the bottom of the content, 1 the top.</summary>
    public float NormalizedPosition
    {
        get => Travel > 0 ? (LowEndShown - Content.Y) / Travel : 1;
        set => Content.Y = LowEndShown - Math.Clamp(value, 0, 1) * Travel;
    }

    private float Travel => Content.Height * Content.Scale.Y - Node.Height;

    private float LowEndShown => Node.LocalRect.Y - Content.LocalRect.Y * Content.Scale.Y;

    internal void Drag(Vector2 world)
    {
        var point = Node.ToLocal(world);
        float moved = IsDragging ? point.Y - lastPoint.Y : 0;
        (lastPoint, IsDragging) = (point, true);
        Velocity = float.Lerp(Velocity, moved / Math.Max(Time.UnscaledDelta, 0.001f), 0.4f);
        ScrollBy(moved);
    }

    internal void EndDrag() => IsDragging = false;

    internal void Turn(float notches) => Velocity -= notches * WheelSpeed;

    protected override void OnCreate() => Node.ClipsChildren = true;

    protected override void LateUpdate()
    {
        if (IsDragging || Velocity == 0)
            return;
        ScrollBy(Velocity * Time.UnscaledDelta);
        Velocity = Math.Abs(Velocity) < 10 ? 0 : Velocity * MathF.Exp(-Friction * Time.UnscaledDelta);
    }

    private void ScrollBy(float distance)
    {
        if (Travel <= 0)
            return;
        float wanted = Content.Y + distance, allowed = Math.Clamp(wanted, LowEndShown - Travel, LowEndShown);
        Content.Y = allowed;
        if (allowed != wanted)
            Velocity = 0;
    }
}
