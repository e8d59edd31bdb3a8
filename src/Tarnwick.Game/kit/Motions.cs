namespace Tarnwick.Game;

/// <summary>
/// Stock movements. Those on a node loop for ever around the pose it has now and own the value they move, so whatever is
/// also tweened wants them on a child. Those on a clip are steps of a longer animation.
/// </summary>
public static class Motions
{
    public static Node Pulse(this Node node, float amount = 0.06f, float period = 1.4f) =>
        Repeat(node, period, clip => clip.Scale("", (0, 1), (period / 2, 1 + amount), (period, 1)));

    public static Node Bob(this Node node, float height = 10, float period = 2.4f) =>
        Repeat(node, period, clip => clip.MoveY("", (0, 0), (period / 2, height), (period, 0)));

    public static Node Sway(this Node node, float degrees = 4, float period = 3) =>
        Repeat(node, period, clip => clip.Rotate("", (0, -degrees), (period / 2, degrees), (period, -degrees)));

    /// <summary>One clockwise turn in each period.</summary>
    public static Node Spin(this Node node, float period) =>
        Repeat(node, period, clip => clip.Rotate("", (0, 0), (period, -360, Ease.Linear)));

    /// <summary>A short shake now and then, to catch the eye.</summary>
    public static Node Wiggle(this Node node, float period = 3) => Repeat(node, period, clip => clip.Shake("", period - 0.6f));

    /// <summary>A glint that comes and goes on the node's upper left.</summary>
    public static Node Shine(this Node node, float period = 2.6f)
    {
        float size = Math.Min(node.Width, node.Height) * 0.6f;
        var glint = node.Icon("glint", Particles.Sparkle, -node.Width * 0.22f, node.Height * 0.24f, size);
        Repeat(glint, period, clip => clip.Scale("", (0, 0), (0.25f, 1), (0.7f, 0)).Rotate("", (0, 0), (0.7f, -90)), Chance.Range(0f, 1f));
        return node;
    }

    /// <summary>Grows from nothing, a little too far, and settles.</summary>
    public static Clip PopIn(this Clip clip, string path, float at = 0, float time = 0.35f) =>
        clip.Scale(path, (at, 0), (at + time, 1, Ease.OutBack));

    public static Clip PopOut(this Clip clip, string path, float at = 0, float time = 0.25f) =>
        clip.Scale(path, (at, 1), (at + time, 0, Ease.InBack));

    /// <summary>Rocks to and fro for half a second.</summary>
    public static Clip Shake(this Clip clip, string path, float at = 0, float degrees = 10) => clip.Rotate(
        path, (at, 0), (at + 0.08f, degrees), (at + 0.2f, -degrees),
        (at + 0.31f, degrees * 0.6f), (at + 0.41f, -degrees * 0.3f), (at + 0.5f, 0));

    /// <summary>Grows from nothing to the scale that the node has now, once.</summary>
    public static Tween PopIn(this Node node, float delay = 0)
    {
        var full = node.Scale;
        node.Scale = Vector2.Zero;
        return node.ScaleTo(full, 0.35f).Delay(delay).Eased(Ease.OutBack);
    }

    /// <summary>Loops any keys. Each loop has a track of its own, so that a thing can bob and sway at once.</summary>
    public static Node Repeat(this Node node, float period, Action<Clip> keys, float startAt = 0)
    {
        var animator = node.GetOrAdd<Animator>();
        int track = animator.Clips.Count + 1;
        var clip = animator.AddClip($"loop_{track}", period).Loop().OnTrack(track);
        keys(clip);
        animator.Play(clip.Name, startAt);
        return node;
    }
}
