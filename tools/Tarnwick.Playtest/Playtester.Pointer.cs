namespace Tarnwick.Playtest;

// Points are in world coordinates.
public sealed partial class Playtester
{
    private static readonly float[] ProbeShares = [0, -0.3f, 0.3f];

    public void MoveTo(Vector2 point)
    {
        Input.QueueMove(Screen.ToScreen(point));
        Frame();
    }

    /// <summary>Takes the pointer out of the window. With nothing to hover over, a frame costs half as much.</summary>
    public void LiftPointer() => Input.QueueMove(-Vector2.One);

    public void Tap(Vector2 point)
    {
        MoveTo(point);
        SetButton(down: true);
        SetButton(down: false);
    }

    /// <summary>Taps where the node can be hit or, when it has no hit area that is free, where it stands.</summary>
    public void Tap(Node node) => Tap(ReachablePoint(node) ?? node.WorldRect.Center);

    /// <summary>Taps the object of that name, waiting a moment for it to take input if it does not yet.</summary>
    public void Tap(string name)
    {
        TryWaitUntil(() => FindTappable(name) != null || (FindVisible(name) is { } shown && shown.Get<HitArea>() == null), 5);
        Tap(FindTappable(name) ?? FindVisible(name) ?? throw Failure($"There is no {name} to tap."));
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        MoveTo(from);
        SetButton(down: true);
        int steps = Math.Max(1, (int)(seconds / FrameTime));
        for (int step = 1; step <= steps; step++)
            MoveTo(Vector2.Lerp(from, to, (float)step / steps));
        SetButton(down: false);
    }

    public void Wheel(Vector2 point, float notches)
    {
        Input.QueueMove(Screen.ToScreen(point));
        Input.QueueWheel(notches);
        Frame();
    }

    public void Escape()
    {
        Input.QueueBack();
        Frame();
    }

    /// <summary>A point at which a press would reach the node, or null when it is covered or takes no input.</summary>
    public static Vector2? ReachablePoint(Node node)
    {
        if (node.Get<HitArea>() is not { Enabled: true, TakesInput: true } area || !node.ActiveInHierarchy)
            return null;

        var rect = area.WorldRect;
        foreach (float y in ProbeShares)
        {
            foreach (float x in ProbeShares)
            {
                var point = rect.Center + rect.Size * new Vector2(x, y);
                if (Input.HitAt(Screen.ToScreen(point)) == node)
                    return point;
            }
        }
        return null;
    }

    private void SetButton(bool down)
    {
        Input.QueueButton(down);
        Frame();
    }
}
