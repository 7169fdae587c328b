using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;

namespace Hookfall.TestSupport;

/// <summary>
/// Names exactly what allocates in a world's frames (with --alloc-trace): told by the world about each piece of its
/// work, it reads this thread's allocated bytes as each piece is entered and left and charges each byte to the
/// innermost piece running (a routine started from an Update charges its making to the Update and its steps to its
/// body). Its own bookkeeping is not charged. For finding garbage, not for figures.
/// </summary>
public sealed class AllocationTrace : IStepProbe
{
    private readonly Dictionary<(object Kind, string What), Entry> _entries = new();
    private readonly Stack<Entry> _open = new();
    private long _mark;
    private bool _on;

    public void Begin()
    {
        _on = true;
        _mark = GC.GetAllocatedBytesForCurrentThread();
    }

    public void End() => _on = false;

    public void Enter(object subject, string what)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        Charge(now);
        _open.Push(Find(subject, what));
        _mark = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Leave()
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        Charge(now);
        if (_open.Count > 0)
        {
            _open.Pop();
        }

        _mark = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Print(string name, long frames)
    {
        var charged = _entries.Values.Where(e => e.Bytes > 0).OrderByDescending(e => e.Bytes).ToList();
        var total = charged.Sum(e => e.Bytes);
        Console.WriteLine($"  allocations of {name} by piece of the frame ({total / (double)Math.Max(1, frames):0.##} B/frame charged in all):");
        foreach (var e in charged.Take(30))
        {
            Console.WriteLine($"    {e.Bytes / (double)Math.Max(1, frames),8:0.00} B/frame  {e.Times,6} times  {e.Name}{(e.Sample.Length > 0 ? $"  (on '{e.Sample}')" : "")}");
            Console.WriteLine($"             first: {string.Join(", ", e.First.Select(f => $"{f.Bytes} B in frame {f.Frame}"))}");
        }

        _entries.Clear();
    }

    private void Charge(long now)
    {
        if (_on && _open.Count > 0 && now > _mark)
        {
            var top = _open.Peek();
            top.Bytes += now - _mark;
            top.Times++;
            if (top.First.Count < 6)
            {
                top.First.Add((World.CurrentOrNull?.Time.FrameCount ?? 0, now - _mark));
            }
        }
    }

    private Entry Find(object subject, string what)
    {
        object kind = subject is Delegate d ? d.Method : subject.GetType();
        if (!_entries.TryGetValue((kind, what), out var entry))
        {
            var name = subject is Delegate del ? $"{del.Method.DeclaringType?.FullName}.{del.Method.Name}" : subject.GetType().FullName ?? "?";
            entry = new Entry($"{name} {what}", subject is Component c ? c.SceneObject.Name : "");
            _entries[(kind, what)] = entry;
        }

        return entry;
    }

    private sealed class Entry(string name, string sample)
    {
        public string Name { get; } = name;

        public string Sample { get; } = sample;

        public long Bytes { get; set; }

        public long Times { get; set; }

        public List<(int Frame, long Bytes)> First { get; } = new();
    }
}
