namespace Hookfall.Engine.Core;

/// <summary>
/// An ordered list that systems walk every frame while items join and leave from inside the walk:
/// removal leaves a hole that <see cref="Compact"/> closes, additions go to the end.
/// </summary>
internal sealed class TickList<T> where T : class
{
    private T?[] _items = new T?[16];
    private int _holes;

    /// <summary>Slots in use, holes included; walk with an index and skip nulls.</summary>
    public int Count { get; private set; }

    /// <summary>Items actually held.</summary>
    public int Live => Count - _holes;

    public T? this[int index] => _items[index];

    public void Add(T item)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[Count++] = item;
    }

    public bool Remove(T item)
    {
        for (var i = 0; i < Count; i++)
        {
            if (ReferenceEquals(_items[i], item))
            {
                RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    public void RemoveAt(int index)
    {
        if (_items[index] is not null)
        {
            _items[index] = null;
            _holes++;
        }
    }

    /// <summary>Closes the holes, keeping order; call only when nobody is walking the list.</summary>
    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < Count; read++)
        {
            var item = _items[read];
            if (item is not null)
            {
                _items[write++] = item;
            }
        }

        Array.Clear(_items, write, Count - write);
        Count = write;
        _holes = 0;
    }
}
