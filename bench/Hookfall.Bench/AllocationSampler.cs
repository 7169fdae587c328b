using System.Diagnostics.Tracing;

namespace Hookfall.Bench;

/// <summary>
/// Names what a case allocates (with --alloc-types): the runtime reports a sampled allocation about every 100 KB with
/// its type, and the runner prints the types that came up most. For finding garbage, not for figures.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, long> _bytes = new();
    private bool _on;

    public void Begin() => _on = true;

    public void End() => _on = false;

    public void Print(string name)
    {
        var total = _bytes.Values.Sum();
        Console.WriteLine($"  allocations of {name} by type (sampled, {total / 1024} KB in all):");
        foreach (var (type, bytes) in _bytes.OrderByDescending(p => p.Value).Take(15))
        {
            Console.WriteLine($"    {bytes * 100.0 / Math.Max(1, total),5:0.0} %  {type}");
        }

        _bytes.Clear();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null)
        {
            return;
        }

        var type = e.PayloadNames?.IndexOf("TypeName") is int i and >= 0 ? e.Payload[i] as string ?? "?" : "?";
        var amount = e.PayloadNames?.IndexOf("AllocationAmount64") is int j and >= 0 ? Convert.ToInt64(e.Payload[j]) : 100_000;
        lock (_bytes)
        {
            _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
        }
    }
}
