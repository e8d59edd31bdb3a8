namespace Tarnwick.Engine;

/// <summary>
/// A value at a moment of a clip, reached with the given curve. Written as <c>(0.2f, 1)</c> or <c>(0.2f, 1, Ease.OutBack)</c>.
/// </summary>
public readonly record struct Key(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Key((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Key((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

internal enum Property { X, Y, ScaleX, ScaleY, Rotation, Alpha, Active }

/// <summary>
/// Keyframes over the descendants of an animator's node, named by path ("" is the node itself; a bare name is also found
/// at any depth). Moves and turns add to the pose that the template gave, scales multiply it, and alpha is set outright.
/// </summary>
public sealed class Clip
{
    internal Clip(string name, float length) => (Name, Length) = (name, length);

    public string Name { get; }

    public float Length { get; }

    internal List<(string Path, Property Property, Key[] Keys)> Curves { get; } = [];

    internal List<(float Time, Action<Node> Call)> Events { get; } = [];

    internal bool Loops { get; private set; }

    internal string? Next { get; private set; }

    internal int Track { get; private set; }

    public Clip MoveX(string path, params Key[] keys) => Add(path, Property.X, keys);

    public Clip MoveY(string path, params Key[] keys) => Add(path, Property.Y, keys);

    public Clip Scale(string path, params Key[] keys) => ScaleX(path, keys).ScaleY(path, keys);

    public Clip ScaleX(string path, params Key[] keys) => Add(path, Property.ScaleX, keys);

    public Clip ScaleY(string path, params Key[] keys) => Add(path, Property.ScaleY, keys);

    public Clip Rotate(string path, params Key[] keys) => Add(path, Property.Rotation, keys);

    public Clip Fade(string path, params Key[] keys) => Add(path, Property.Alpha, keys);

    /// <summary>Switches a child on (1) and off (0).</summary>
    public Clip Show(string path, params Key[] keys) => Add(path, Property.Active, [.. keys.Select(key => key with { Ease = Ease.Step })]);

    /// <summary>Calls back with the animator's node.</summary>
    public Clip At(float time, Action<Node> call)
    {
        Events.Add((time, call));
        return this;
    }

    /// <summary>Calls the nearest such component on the animator's node or above it.</summary>
    public Clip At<T>(float time, Action<T> call) where T : class => At(time, node =>
    {
        if (node.GetInParents<T>() is { } component)
            call(component);
    });

    public Clip Loop()
    {
        Loops = true;
        return this;
    }

    /// <summary>Goes on to another clip at the end. Without one the last pose is held.</summary>
    public Clip Then(string clip)
    {
        Next = clip;
        return this;
    }

    /// <summary>Clips on different tracks play at once; where they set the same value the higher track wins.</summary>
    public Clip OnTrack(int track)
    {
        Track = track;
        return this;
    }

    internal static float Sample(Key[] keys, float time)
    {
        if (time < keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Value;
    }

    private Clip Add(string path, Property property, Key[] keys)
    {
        Curves.Add((path, property, keys));
        return this;
    }
}
