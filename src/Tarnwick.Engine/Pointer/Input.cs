namespace Tarnwick.Engine;

/// <summary>
/// The pointer and the back key as of this frame. Everyone sees them, whatever the widgets block, unless there is a captor.
/// </summary>
public static class Input
{
    private static readonly Vector2 Nowhere = new(-10000);
    private static readonly Queue<(Kind Kind, Vector2 Value)> queue = [];
    private static bool back, captured;

    private enum Kind { Move, Press, Release, Wheel, Back }

    /// <summary>In screen coordinates.</summary>
    public static Vector2 PointerPosition { get; private set; } = Nowhere;

    public static Vector2 PointerWorldPosition => Screen.ToWorld(PointerPosition);

    public static bool PointerWentDown => WentDown && !captured;

    public static bool PointerWentUp => WentUp && !captured;

    public static bool PointerHeld => Held && !captured;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    public static bool BackPressed => back && !captured;

    /// <summary>While this node exists, presses reach hit areas only and the back key is <see cref="BackPressedForCaptor"/>.</summary>
    public static Node? Captor { get; set; }

    public static bool BackPressedForCaptor => back && captured;

    /// <summary>The node of the button that was pressed last, which tells a shared click handler whom it serves.</summary>
    public static Node? Selected { get; set; }

    internal static bool WentDown { get; private set; }

    internal static bool WentUp { get; private set; }

    internal static bool Held { get; private set; }

    public static void QueueMove(Vector2 screenPoint) => queue.Enqueue((Kind.Move, screenPoint));

    public static void QueueButton(bool down) => queue.Enqueue((down ? Kind.Press : Kind.Release, default));

    public static void QueueWheel(float notches) => queue.Enqueue((Kind.Wheel, new Vector2(0, notches)));

    public static void QueueBack() => queue.Enqueue((Kind.Back, default));

    /// <summary>The node that a press at this screen point would reach.</summary>
    public static Node? HitAt(Vector2 screenPoint) => PointerRouter.HitAt(Screen.ToWorld(screenPoint));

    // A frame takes at most one press or release, so that even an instant click is a press and then a release.
    internal static void BeginFrame()
    {
        captured = Captor.Exists();
        (WentDown, WentUp, back, Wheel) = (false, false, false, 0);
        while (!WentDown && !WentUp && !back && queue.TryDequeue(out var next))
        {
            switch (next.Kind)
            {
                case Kind.Move: PointerPosition = next.Value; break;
                case Kind.Press: (WentDown, Held) = (!Held, true); break;
                case Kind.Release: (WentUp, Held) = (Held, false); break;
                case Kind.Wheel: Wheel += next.Value.Y; break;
                case Kind.Back: back = true; break;
            }
        }
    }

    /// <summary>Forgets a press whose release the window will never see.</summary>
    internal static void Cancel()
    {
        queue.Clear();
        Held = false;
    }

    internal static void Reset()
    {
        Captor = null;
        Cancel();
        BeginFrame();
        (PointerPosition, Selected) = (Nowhere, null);
    }
}
