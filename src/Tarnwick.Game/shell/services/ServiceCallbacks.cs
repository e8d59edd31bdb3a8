using System.Collections.Concurrent;

namespace Tarnwick.Game;

/// <summary>Carries the services' answers to the main loop, always in a later frame than the request.</summary>
public sealed class ServiceCallbacks
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private int _due;

    /// <summary>Queues an answer; may be called from any thread.</summary>
    public void Post(Action callback) => _queue.Enqueue(callback);

    /// <summary>Runs, in order, the answers that were already waiting at the previous call. Called once a frame.</summary>
    public void Deliver()
    {
        for (; _due > 0 && _queue.TryDequeue(out var callback); _due--)
            callback();
        _due = _queue.Count;
    }
}
