using System.Collections.Concurrent;

namespace Tarnwick.Game;

/// <summary>Carries the services' answers to the main loop, always in a later frame than the request.</summary>
public sealed class ServiceCallbacks
{
    private readonly ConcurrentQueue<Action> m_queue = new();
    private int m_due;

    /// <summary>Queues an answer; may be called from any thread.</summary>
    public void Post(Action callback) => m_queue.Enqueue(callback);

    /// <summary>Runs, in order, the answers that were already waiting at the previous call. Called once a frame.</summary>
    public void Deliver()
    {
        for (; m_due > 0 && m_queue.TryDequeue(out var callback); m_due--)
            callback();
        m_due = m_queue.Count;
    }
}
