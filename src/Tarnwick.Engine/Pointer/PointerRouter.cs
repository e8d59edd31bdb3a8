/*
 * Compares the hit area now under the pointer with the state kept from earlier frames, and sends
 * the pointer hooks that follow. Route takes hover first, then wheel, then button, because the
 * later steps act on the node that Hover has just stored. It reads Input, so Input.BeginFrame has
 * to run before it in a frame.
 */
namespace Tarnwick.Engine;

/// <summary>Turns the pointer's state into events for the topmost hit area.</summary>
internal static class PointerRouter
{
    private const float DragThreshold = 24;

    private static readonly DrawList list = new();
    private static Node? hovered, pressed;
    private static ScrollView? scroller;
    private static Vector2 pressPoint;

    public static Node? HitAt(Vector2 world)
    {
        if (!Screen.Bounds.Contains(world))
            return null;

        var items = list.Collect<HitArea>(Stage.Root, Screen.Bounds);
        for (int i = items.Length - 1; i >= 0; i--)
        {
            var area = (HitArea)items[i].Component;
            // Tested in the area's own coordinates, so a turned area is hit by its true shape. A
            // node scaled to zero has no inverse and is passed over.
            if (items[i].State.Clip.Contains(world) && Matrix3x2.Invert(items[i].State.World, out var toLocal)
                && area.LocalRect.Contains(Vector2.Transform(world, toLocal)))
                return area.Node;
        }
        return null;
    }

    public static void Reset() => (hovered, pressed, scroller) = (null, null, null);

    public static void Route()
    {
        var point = Input.PointerWorldPosition;
        Hover(HitAt(point));
        if (Input.Wheel != 0)
            ScrollerAbove(hovered)?.Turn(Input.Wheel);

        if (Input.WentDown)
            Press(point);
        else if (Input.Held)
            Drag(point);
        else
            Release();
    }

    private static void Hover(Node? hit)
    {
        if (hit == hovered)
            return;
        hovered?.Send(Hook.PointerExit);
        hovered = hit;
        hovered?.Send(Hook.PointerEnter);
    }

    private static void Press(Vector2 point)
    {
        (pressPoint, scroller) = (point, ScrollerAbove(hovered));
        pressed = TakesInput(hovered) ? hovered : null;
        pressed?.Send(Hook.PointerDown);
    }

    private static void Drag(Vector2 point)
    {
        // At 24 units the press can still click, at 25 it drags. From then on IsDragging holds, so
        // coming back to the press point does not end the drag.
        if (scroller.Exists() && (scroller.IsDragging || Vector2.Distance(point, pressPoint) > DragThreshold))
            scroller.Drag(point);
    }

    private static void Release()
    {
        // Read before EndDrag clears IsDragging, or a drag that ends over the pressed node would
        // also click it.
        var (node, dragged) = (pressed, scroller is { IsDragging: true });
        scroller?.EndDrag();
        (pressed, scroller) = (null, null);
        node?.Send(Hook.PointerUp);
        // After Input.Cancel there is no WentUp, so the node gets PointerUp without a click.
        if (Input.WentUp && !dragged && node == hovered && TakesInput(node))
            node!.Send(Hook.PointerClick);
    }

    private static bool TakesInput(Node? node) => node.Exists() && node.Get<HitArea>() is { TakesInput: true };

    private static ScrollView? ScrollerAbove(Node? node) =>
        node?.GetInParents<ScrollView>() is { Enabled: true, TakesInput: true } view ? view : null;
}
