namespace Tarnwick.Game;

public enum MotionKind
{
    /// <summary>Turns clockwise, or the other way for a negative period.</summary>
    Spin,

    /// <summary>Rocks by X degrees to either side.</summary>
    Sway,

    /// <summary>Rises and sinks by X.</summary>
    Bob,

    /// <summary>Fades in and out.</summary>
    Pulse,

    /// <summary>Turns about the upright axis, as a lighthouse beam or a weather vane does.</summary>
    Beam,

    /// <summary>Stretches and leans like a flame or a flag.</summary>
    Flutter,

    /// <summary>Flies round an ellipse with the radii X and Y, facing forwards.</summary>
    Orbit,

    /// <summary>Drifts X to the right and Y down, swelling and fading like smoke.</summary>
    Stream,
}

/// <summary>Keeps a piece of scenery moving about the place where it was put.</summary>
public sealed class AmbientMotion(MotionKind kind, float period, Vector2 amount, float phase = 0) : Component
{
    private Vector2 home;

    protected override void OnCreate()
    {
        home = Node.Position;
        Pose();
    }

    protected override void Update()
    {
        phase = (phase + Time.Delta / period) % 1;
        Pose();
    }

    private void Pose()
    {
        var (sin, cos) = MathF.SinCos(phase * MathF.Tau);
        switch (kind)
        {
            case MotionKind.Spin:
                Node.Rotation = -360 * phase;
                break;
            case MotionKind.Sway:
                Node.Rotation = amount.X * sin;
                break;
            case MotionKind.Bob:
                Node.Y = home.Y + amount.X * sin;
                break;
            case MotionKind.Pulse:
                Node.Alpha = 0.65f + 0.35f * sin;
                break;
            case MotionKind.Beam:
                Node.Scale = new(cos, 1);
                break;
            case MotionKind.Flutter:
                Node.Scale = new(1 + 0.1f * sin, 1 + 0.1f * cos);
                Node.Rotation = 4 * sin * cos;
                break;
            case MotionKind.Orbit:
                Node.Position = home + amount * new Vector2(sin, -cos);
                Node.Scale = new(Math.Clamp(cos * MathF.Sign(amount.X) * 4, -1, 1), 1);
                break;
            case MotionKind.Stream:
                Node.Position = home + new Vector2(amount.X, -amount.Y) * phase;
                Node.Scale = new(0.6f + 0.7f * phase);
                Node.Alpha = MathF.Min(1, MathF.Min(phase * 6, (1 - phase) * 2));
                break;
        }
    }
}
