/*
 * Runs one clip on one track of an Animator and writes the sampled values onto nodes. Play records
 * where each value starts; Advance, called from the animator's LateUpdate, moves the clock, poses,
 * raises events and then loops, chains or holds. The AnimatedValue objects come from the
 * animator's shared cache, so tracks that touch the same property share one rest value.
 */
namespace Tarnwick.Engine;

/// <summary>One clip in progress.</summary>
internal sealed class AnimatorTrack(Animator animator)
{
    // A value without keys is on its way back to rest.
    private readonly List<(AnimatedValue Value, Key[]? Keys, float From)> curves = [];
    private float time, age, eventsFrom;
    private bool holding;
    /// <summary>
    /// Goes up with each Play and Stop, so RaiseEvents notices a callback that changed the track,
    /// even by restarting the same clip.
    /// </summary>
    private int plays;

    public Clip? Clip { get; private set; }

    public float Progress => Clip is { Length: > 0 } ? time / Clip.Length : 1;

    public void Play(Clip clip, float startTime)
    {
        // A clip that is cut off before its first frame still leaves its opening pose.
        if (age == 0 && Clip != null && animator.BlendTime <= 0)
            Pose(1);

        // Must be worked out before age is reset below: a curve already returning to rest is
        // dropped only once its blend is over.
        bool blendOver = age >= animator.BlendTime;
        curves.RemoveAll(curve => !animator.ReturnsToRest || (curve.Keys == null && blendOver));
        for (int i = 0; i < curves.Count; i++)
            curves[i] = (curves[i].Value, null, curves[i].Value.Read());
        foreach (var (path, property, keys) in clip.Curves)
        {
            var value = animator.Value(path, property);
            // One curve per value, or a leftover return to rest would write over the new keys.
            curves.RemoveAll(curve => curve.Value == value);
            curves.Add((value, keys, value.Read()));
        }

        // Without a clip before it there is nothing to blend from, so the blend counts as done.
        age = Clip == null ? animator.BlendTime : 0;
        (Clip, time, holding) = (clip, startTime, false);
        // Events fire strictly after this time, so -1 lets one at 0 fire, while a start at 0.5
        // skips one at exactly 0.5.
        eventsFrom = startTime > 0 ? startTime : -1;
        plays++;
    }

    public void Stop() => (Clip, plays) = (null, plays + 1);

    public void Advance(float seconds)
    {
        if (Clip is not { } clip || holding)
            return;

        age += seconds;
        float reached = time + seconds;
        time = Math.Min(reached, clip.Length);
        Pose(animator.BlendTime > 0 ? Ease.InOutSine.Apply(age / animator.BlendTime) : 1);
        if (seconds <= 0 || !RaiseEvents(clip) || reached < clip.Length)
            return;

        // The overshoot carries into the next lap: length 1 reached at 1.2 goes on from 0.2, and
        // events up to there fire on the next advance.
        if (clip.Loops)
            (time, eventsFrom) = (clip.Length > 0 ? reached % clip.Length : 0, -1);
        else if (clip.Next != null && animator.FindClip(clip.Next) is { } next)
        {
            // Set before Play, which clears it again if the next clip shares this track; otherwise
            // this track keeps its last pose.
            holding = next.Track != clip.Track;
            animator.Play(next.Name);
        }
        else
            holding = age >= animator.BlendTime;
    }

    private void Pose(float blend)
    {
        foreach (var (value, keys, from) in curves)
        {
            float wanted = keys == null ? value.Rest : value.FromKey(Clip.Sample(keys, time));
            value.Write(blend >= 1 ? wanted : float.Lerp(from, wanted, blend));
        }
    }

    /// <summary>False when an event started another clip or destroyed the node.</summary>
    private bool RaiseEvents(Clip clip)
    {
        // Copied first, because a callback may call Play, which overwrites both fields.
        var (play, from) = (plays, eventsFrom);
        eventsFrom = time;
        foreach (var (at, call) in clip.Events)
        {
            // An event placed beyond the clip's length fires at its end.
            if (Math.Min(at, clip.Length) > from && Math.Min(at, clip.Length) <= time)
                call(animator.Node);
            if (play != plays || !animator.Exists())
                return false;
        }
        return true;
    }
}

/// <summary>One property of one node, with the value it had before any clip touched it.</summary>
internal sealed class AnimatedValue
{
    private readonly Node? node;
    private readonly Property property;

    public AnimatedValue(Node? node, Property property)
    {
        (this.node, this.property) = (node, property);
        Rest = Read();
    }

    public float Rest { get; private init; }

    /// <summary>
    /// Rest is carried over because the copy may be in mid-clip, where a fresh reading would take a
    /// moved pose for rest.
    /// </summary>
    public AnimatedValue For(Node? copy) => new(copy, property) { Rest = Rest };

    /// <summary>
    /// A rest scale of 0 counts as 1, or no key could make the node visible: key 0.5 then gives
    /// 0.5.
    /// </summary>
    public float FromKey(float key) => property switch
    {
        Property.X or Property.Y or Property.Rotation => Rest + key,
        Property.ScaleX or Property.ScaleY => (Rest == 0 ? 1 : Rest) * key,
        _ => key,
    };

    public float Read() => node == null ? 0 : property switch
    {
        Property.X => node.X,
        Property.Y => node.Y,
        Property.ScaleX => node.Scale.X,
        Property.ScaleY => node.Scale.Y,
        Property.Rotation => node.Rotation,
        Property.Alpha => node.Alpha,
        _ => node.Active ? 1 : 0,
    };

    public void Write(float value)
    {
        if (node == null)
            return;
        switch (property)
        {
            case Property.X: node.X = value; break;
            case Property.Y: node.Y = value; break;
            case Property.ScaleX: node.Scale = node.Scale with { X = value }; break;
            case Property.ScaleY: node.Scale = node.Scale with { Y = value }; break;
            case Property.Rotation: node.Rotation = value; break;
            case Property.Alpha: node.Alpha = value; break;
            default: node.Active = value >= 0.5f; break;
        }
    }
}
