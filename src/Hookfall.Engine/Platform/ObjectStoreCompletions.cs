using System.Collections.Concurrent;

namespace Hookfall.Engine.Platform;

/// <summary>
/// Hands work finished on background threads back to the main thread: downloads post their completions here
/// and the game runs them when it drains the queue once a frame.
/// </summary>
public sealed class ObjectStoreCompletions
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public int Count => _queue.Count;

    /// <summary>Safe from any thread.</summary>
    public void Post(Action completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        _queue.Enqueue(completion);
    }

    /// <summary>
    /// Runs the completions queued when the call began, in the order they were posted; ones posted while
    /// draining wait for the next drain, so a completion that posts again cannot hold the frame.
    /// </summary>
    public int Drain()
    {
        var count = _queue.Count;
        var ran = 0;
        while (ran < count && _queue.TryDequeue(out var completion))
        {
            ran++;
            completion();
        }

        return ran;
    }
}
