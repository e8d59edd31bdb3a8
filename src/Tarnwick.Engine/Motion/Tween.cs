namespace Tarnwick.Engine;

/// <summary>
/// A change over time, and the handle to it. Several may run on one value, where the later one wins. A delayed tween
/// reads its start value when it starts. It dies with its owner, without completing.
/// </summary>
public sealed class Tween
{
    private static readonly List<Tween> running = [];

    private readonly Node owner;
    private readonly float duration;
    private readonly Func<Action<float>>? begin;
    private Action<float>? apply;
    private Action? completion;
    private Ease ease;
    private float delay, time;
    private int passesLeft = 1;
    private bool pingPong, backwards, finished;

    /// <summary><paramref name="begin"/> runs when the delay is over and returns the step, which gets the eased progress.</summary>
    internal Tween(Node owner, float duration, Func<Action<float>>? begin)
    {
        (this.owner, this.duration, this.begin) = (owner, duration, begin);
        running.Add(this);
    }

    public bool IsRunning => !finished && !owner.Destroyed;

    public Tween Delay(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween Then(Action action)
    {
        completion += action;
        return this;
    }

    /// <summary>Runs again from the start, for ever unless a count is given.</summary>
    public Tween Repeat(int passes = int.MaxValue)
    {
        passesLeft = passes;
        return this;
    }

    /// <summary>Runs there and back, for ever unless a count of round trips is given.</summary>
    public Tween PingPong(int trips = int.MaxValue / 2)
    {
        pingPong = true;
        return Repeat(2 * trips);
    }

    /// <summary>Stops where it is, without the completion.</summary>
    public void Cancel() => finished = true;

    internal static void CancelAll(Node owner)
    {
        foreach (var tween in running)
            tween.finished |= tween.owner == owner;
    }

    internal static bool AnyOn(Node owner)
    {
        foreach (var tween in running)
        {
            if (tween.owner == owner && tween.IsRunning)
                return true;
        }
        return false;
    }

    internal static void Reset() => running.Clear();

    internal static void StepAll()
    {
        // Tweens that a completion starts wait for the next frame.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].IsRunning)
                running[i].Step(Time.Delta);
        }
        running.RemoveAll(static tween => !tween.IsRunning);
    }

    private void Step(float seconds)
    {
        time += seconds;
        if (time < delay)
            return;

        float progress = duration > 0 ? Math.Min((time - delay) / duration, 1) : 1;
        apply ??= begin?.Invoke();
        apply?.Invoke(ease.Apply(backwards ? 1 - progress : progress));
        if (progress < 1 || !IsRunning)
            return;

        if (--passesLeft > 0)
        {
            time -= duration;
            backwards ^= pingPong;
            return;
        }
        finished = true;
        completion?.Invoke();
    }
}
