namespace Hookfall.Engine.Audio.Streaming;

/// <summary>
/// A fixed ring of commands for exactly one writer (the game thread) and one reader (the audio thread). Neither side
/// ever waits or allocates: a full queue refuses the command and the writer decides what to do about it.
/// </summary>
internal sealed class AudioCommandQueue
{
    private readonly AudioCommand[] _items;
    private readonly int _mask;
    private long _head; // next to read; written only by the reader
    private long _tail; // next to write; written only by the writer

    /// <param name="capacity">Rounded up to a power of two.</param>
    public AudioCommandQueue(int capacity)
    {
        var size = (int)Math.Max(2, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)capacity));
        _items = new AudioCommand[size];
        _mask = size - 1;
    }

    public int Capacity => _items.Length;

    /// <summary>Room left, as the writer sees it (the reader may have made more since).</summary>
    public int Free => _items.Length - (int)(_tail - Volatile.Read(ref _head));

    /// <summary>Writer side.</summary>
    public bool TryEnqueue(in AudioCommand command)
    {
        var tail = _tail;
        if (tail - Volatile.Read(ref _head) >= _items.Length)
        {
            return false;
        }

        _items[tail & _mask] = command;
        Volatile.Write(ref _tail, tail + 1); // publishes the item
        return true;
    }

    /// <summary>Reader side.</summary>
    public bool TryDequeue(out AudioCommand command)
    {
        var head = _head;
        if (head == Volatile.Read(ref _tail))
        {
            command = default;
            return false;
        }

        ref var slot = ref _items[head & _mask];
        command = slot;
        slot = default; // let clips and channels go once the game is done with them
        Volatile.Write(ref _head, head + 1);
        return true;
    }
}
