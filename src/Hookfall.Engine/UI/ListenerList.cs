namespace Hookfall.Engine.UI;

/// <summary>
/// Listeners in the order they were added. Removing takes out every entry equal to the delegate (same target
/// and method). Invocation walks a snapshot, so listeners may add or remove listeners while being called.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> _listeners = new();
    private TDelegate[] _snapshot = Array.Empty<TDelegate>();
    private bool _changed;

    public int Count => _listeners.Count;

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    public void Remove(TDelegate listener)
    {
        if (_listeners.RemoveAll(l => l.Equals(listener)) > 0)
        {
            _changed = true;
        }
    }

    public void Clear()
    {
        _listeners.Clear();
        _changed = true;
    }

    public TDelegate[] Snapshot()
    {
        if (_changed)
        {
            _changed = false;
            _snapshot = _listeners.ToArray();
        }

        return _snapshot;
    }
}
