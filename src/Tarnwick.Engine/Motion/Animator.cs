namespace Tarnwick.Engine;

/// <summary>
/// Plays clips. A trigger starts the clip of its own name unless <see cref="On"/> says otherwise, and stays set until a
/// clip can answer it. Each track takes one trigger a frame, in the order they were set.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<Clip> clips = [];
    private readonly List<(string Trigger, string Clip, string? From)> transitions = [];
    private readonly List<(string Name, float Value, string Clip)> floatStates = [];
    private readonly List<string> triggers = [];
    private Dictionary<string, float> floats = [];
    private List<AnimatorTrack> tracks = [];
    private Dictionary<(string Path, Property Property), AnimatedValue> values = [];

    /// <summary>0 freezes the pose.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Seconds over which a new clip takes over from the pose before it.</summary>
    public float BlendTime { get; set; }

    /// <summary>Values that a new clip does not mention go back to the template's pose; otherwise they stay as they are.</summary>
    public bool ReturnsToRest { get; set; }

    public IReadOnlyList<Clip> Clips => clips;

    /// <summary>The name of the clip on track 0, or "".</summary>
    public string State => tracks.Count > 0 ? tracks[0].Clip?.Name ?? "" : "";

    public Clip AddClip(string name, float length)
    {
        clips.Add(new Clip(name, length));
        return clips[^1];
    }

    public Clip? FindClip(string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name)
                return clip;
        }
        return null;
    }

    /// <summary>Lets a trigger start a clip, from any state or only from the named one.</summary>
    public Animator On(string trigger, string clip, string? from = null)
    {
        transitions.Add((trigger, clip, from));
        return this;
    }

    /// <summary>Lets a value of a float parameter select a clip.</summary>
    public Animator OnFloat(string name, float value, string clip)
    {
        floatStates.Add((name, value, clip));
        return this;
    }

    public void SetTrigger(string name)
    {
        if (!triggers.Contains(name))
            triggers.Add(name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        foreach (var state in floatStates)
        {
            if (state.Name == name && state.Value == value && !IsIn(state.Clip))
                Play(state.Clip);
        }
    }

    /// <summary>Starts a clip at a share of its length, skipping the events before that. An unknown name does nothing.</summary>
    public void Play(string name, float startAt = 0)
    {
        if (FindClip(name) is not { } clip)
            return;
        while (tracks.Count <= clip.Track)
            tracks.Add(new AnimatorTrack(this));
        tracks[clip.Track].Play(clip, Math.Clamp(startAt, 0, 1) * clip.Length);
    }

    /// <summary>Plays the current clip again from a share of its length.</summary>
    public void Restart(float startAt = 0) => Play(State, startAt);

    /// <summary>The clip is the current one of its track, running or holding its last pose.</summary>
    public bool IsIn(string name) => FindClip(name) is { } clip && clip.Track < tracks.Count && tracks[clip.Track].Clip == clip;

    /// <summary>Leaves everything as it stands.</summary>
    public void Stop() => tracks.ForEach(track => track.Stop());

    protected override void LateUpdate()
    {
        if (Speed > 0)
            ConsumeTriggers();
        for (int i = 0; i < tracks.Count; i++)
            tracks[i].Advance(Time.Delta * Speed);
    }

    protected override void OnCloned()
    {
        var originals = tracks;
        floats = new(floats);
        values = values.ToDictionary(entry => entry.Key, entry => entry.Value.For(Target(entry.Key.Path)));
        tracks = [];
        foreach (var track in originals.Where(track => track.Clip != null))
            Play(track.Clip!.Name, track.Progress);
    }

    internal AnimatedValue Value(string path, Property property)
    {
        if (!values.TryGetValue((path, property), out var value))
            values[(path, property)] = value = new AnimatedValue(Target(path), property);
        return value;
    }

    private Node? Target(string path) => path == "" ? Node : Node.Find(path) ?? Node.FindDeep(path);

    private void ConsumeTriggers()
    {
        int tracksTaken = 0;
        for (int i = 0; i < triggers.Count; i++)
        {
            if (Answer(triggers[i]) is not { } clip || (tracksTaken & 1 << clip.Track) != 0)
                continue;
            tracksTaken |= 1 << clip.Track;
            triggers.RemoveAt(i--);
            Play(clip.Name);
        }
    }

    private Clip? Answer(string trigger)
    {
        bool routed = false;
        foreach (var transition in transitions)
        {
            routed |= transition.Trigger == trigger;
            if (transition.Trigger == trigger && (transition.From == null || IsIn(transition.From)))
                return FindClip(transition.Clip);
        }
        return routed ? null : FindClip(trigger);
    }
}
