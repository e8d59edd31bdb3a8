/*
 * Extension methods that build a Tween for a node, which registers itself and is then moved on by
 * Tween.StepAll. Most go through the generic To, which takes a reader, a writer and a lerp; the
 * curve movers build their step directly, and After has no step at all. The start value is read
 * once, when the delay is over, so repeated passes run from that same value.
 */
namespace Tarnwick.Engine;

/// <summary>Starts tweens: <c>node.MoveTo(home, 0.5f).Delay(0.1f).Eased(Ease.OutBack).Then(Landed)</c>. End values are exact.</summary>
public static class Tweens
{
    /// <summary>
    /// With no step to apply, the duration is just a wait and the action is the completion. Repeat
    /// therefore lengthens the wait instead of repeating the action: three passes of 1 second call
    /// it once, after 3.
    /// </summary>
    public static Tween After(this Node node, float seconds, Action action) => new Tween(node, seconds, null).Then(action);

    /// <summary>
    /// The step is not called here but from the first frame after the delay, and its last value on
    /// a forward pass is exactly the end value.
    /// </summary>
    public static Tween TweenValue(this Node node, float from, float to, float time, Action<float> step) =>
        To(node, () => from, to, time, step);

    public static Tween MoveTo(this Node node, Vector2 to, float time) => To(node, () => node.Position, to, time, v => node.Position = v);

    public static Tween MoveXTo(this Node node, float to, float time) => To(node, () => node.X, to, time, v => node.X = v);

    public static Tween MoveYTo(this Node node, float to, float time) => To(node, () => node.Y, to, time, v => node.Y = v);

    /// <summary>
    /// The world position is written anew each step, so the node heads for the same world point
    /// even if its parent moves meanwhile.
    /// </summary>
    public static Tween MoveWorldTo(this Node node, Vector2 to, float time) =>
        To(node, () => node.WorldPosition, to, time, v => node.WorldPosition = v);

    /// <summary>
    /// The other coordinate is read afresh at each step, so something else may move it at the same
    /// time.
    /// </summary>
    public static Tween MoveWorldXTo(this Node node, float to, float time) =>
        To(node, () => node.WorldPosition.X, to, time, v => node.WorldPosition = node.WorldPosition with { X = v });

    public static Tween MoveWorldYTo(this Node node, float to, float time) =>
        To(node, () => node.WorldPosition.Y, to, time, v => node.WorldPosition = node.WorldPosition with { Y = v });

    /// <summary>Along the cubic curve of four local points.</summary>
    public static Tween MoveAlong(this Node node, IReadOnlyList<Vector2> curve, float time) =>
        new(node, time, () => t => node.Position = Easing.OnCurve(curve, t));

    /// <summary>Along the cubic curve of four world points.</summary>
    public static Tween MoveWorldAlong(this Node node, IReadOnlyList<Vector2> curve, float time) =>
        new(node, time, () => t => node.WorldPosition = Easing.OnCurve(curve, t));

    public static Tween ScaleTo(this Node node, Vector2 to, float time) => To(node, () => node.Scale, to, time, v => node.Scale = v);

    public static Tween ScaleTo(this Node node, float to, float time) => node.ScaleTo(new Vector2(to), time);

    /// <summary>
    /// Rebuilds the scale from its current value, so a tween on the other axis can run alongside.
    /// </summary>
    public static Tween ScaleXTo(this Node node, float to, float time) =>
        To(node, () => node.Scale.X, to, time, v => node.Scale = node.Scale with { X = v });

    public static Tween ScaleYTo(this Node node, float to, float time) =>
        To(node, () => node.Scale.Y, to, time, v => node.Scale = node.Scale with { Y = v });

    /// <summary>
    /// Degrees are blended as plain numbers, not by the shortest way: 350 to 10 turns back through
    /// 340 degrees.
    /// </summary>
    public static Tween RotateTo(this Node node, float degrees, float time) =>
        To(node, () => node.Rotation, degrees, time, v => node.Rotation = v);

    /// <summary>Fades the whole subtree.</summary>
    public static Tween FadeTo(this Node node, float alpha, float time) => To(node, () => node.Alpha, alpha, time, v => node.Alpha = v);

    /// <summary>Fades one graphic's colour; the tween belongs to its node.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float time) =>
        To(graphic.Node, () => graphic.Alpha, alpha, time, v => graphic.Alpha = v);

    /// <summary>Cancels this node's tweens and delayed calls, not its children's.</summary>
    public static void CancelTweens(this Node node) => Tween.CancelAll(node);

    /// <summary>
    /// Also true during a delay and while a call from After is waiting.
    /// </summary>
    public static bool IsTweening(this Node node) => Tween.AnyOn(node);

    private static Tween To(Node node, Func<float> read, float to, float time, Action<float> write) =>
        To(node, read, to, time, write, float.Lerp);

    private static Tween To(Node node, Func<Vector2> read, Vector2 to, float time, Action<Vector2> write) =>
        To(node, read, to, time, write, Vector2.Lerp);

    private static Tween To<T>(Node node, Func<T> read, T to, float time, Action<T> write, Func<T, T, float, T> lerp) =>
        new(node, time, () =>
        {
            // Runs once per tween, at its first step, so a change made to the value during the
            // delay is taken into account.
            var from = read();
            // Eased progress may pass 1, and the lerp then overshoots: 0 to 10 at 1.1 gives 11. At
            // exactly 1 the target itself is written, free of rounding.
            return t => write(t == 1 ? to : lerp(from, to, t));
        });
}
