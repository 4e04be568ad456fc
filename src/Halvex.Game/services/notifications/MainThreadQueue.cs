using System.Collections.Concurrent;

namespace Halvex;

/// <summary>Work handed from other threads to the game's main thread, run when the main thread drains it.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> work = new();

    /// <summary>How many actions wait for the main thread.</summary>
    public int Count => work.Count;

    /// <summary>Queues an action; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        work.Enqueue(action);
    }

    /// <summary>Runs everything queued so far, in order; call it on the main thread only.</summary>
    public void Drain()
    {
        while (work.TryDequeue(out var action))
        {
            action();
        }
    }
}
