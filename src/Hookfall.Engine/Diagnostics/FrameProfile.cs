using System.Diagnostics;

namespace Hookfall.Engine.Diagnostics;

/// <summary>
/// Where the frames' time goes while a world has one (<see cref="Core.World.Profile"/>): each engine system's ticks
/// and each behaviour type's FixedUpdate, Update and LateUpdate, plus the routines, starts and destruction, summed
/// in seconds until <see cref="Clear"/>. Measuring costs a timestamp per call, so leave it off outside measurements.
/// </summary>
public sealed class FrameProfile
{
    private readonly Dictionary<(string Part, Type? Type), long> _ticks = new();

    /// <summary>Frames counted since the last <see cref="Clear"/>.</summary>
    public int Frames { get; internal set; }

    /// <summary>Seconds per part ("Update", "system", "routines" …) and type (the behaviour's or the system's, none for a whole part).</summary>
    public IEnumerable<(string Part, Type? Type, double Seconds)> Entries =>
        _ticks.Select(e => (e.Key.Part, e.Key.Type, e.Value / (double)Stopwatch.Frequency));

    public void Clear()
    {
        _ticks.Clear();
        Frames = 0;
    }

    /// <summary>A timestamp to measure from, or nothing when no profile is on (so a frame without one pays nothing).</summary>
    internal static long Start(FrameProfile? profile) => profile is null ? 0 : Stopwatch.GetTimestamp();

    /// <summary>Adds the time since <paramref name="started"/> (a <see cref="Start"/>) to a part and type.</summary>
    internal void Add(string part, Type? type, long started)
    {
        var elapsed = Stopwatch.GetTimestamp() - started;
        var key = (part, type);
        _ticks[key] = _ticks.GetValueOrDefault(key) + elapsed;
    }
}
