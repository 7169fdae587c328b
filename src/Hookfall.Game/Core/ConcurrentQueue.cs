namespace Hookfall.Game.Core;

/// <summary>
/// A first-in-first-out queue guarded by one lock: the debug console fills it from the log callback, which may
/// run on another thread, and empties it on the main thread.
/// </summary>
public sealed class ConcurrentQueue<T>
{
    private readonly Queue<T> _queue = new();
    private readonly object _lock = new();

    public void Enqueue(T item)
    {
        lock (_lock)
        {
            _queue.Enqueue(item);
        }
    }

    public bool TryDequeue(out T result)
    {
        lock (_lock)
        {
            if (_queue.Count == 0)
            {
                result = default!;
                return false;
            }

            result = _queue.Dequeue();
            return true;
        }
    }
}
