using System.Diagnostics;

namespace Hookfall.Engine.Diagnostics;

/// <summary>
/// Where the frames' time goes while a world has it as its probe (<see cref="Core.World.Probe"/>): each engine
/// system's ticks and each behaviour type's FixedUpdate, Update, LateUpdate and Start, and the other outermost pieces
/// of a frame by kind (routine steps, destruction), summed in seconds until <see cref="Clear"/>. A piece nested in
/// another (a tween's completion inside the tween system's tick) counts toward the outer one only, so nothing is
/// counted twice. Measuring costs two timestamps per piece, so leave it off outside measurements.
/// </summary>
public sealed class FrameProfile : IStepProbe
{
    private readonly Dictionary<(string Part, Type? Type), long> _ticks = new();
    private readonly Stack<(object Subject, string What, long Started)> _open = new(16);

    /// <summary>Seconds per part ("Update", "system", "routine" …) and type (the behaviour's or the system's, none for the other parts).</summary>
    public IEnumerable<(string Part, Type? Type, double Seconds)> Entries =>
        _ticks.Select(e => (e.Key.Part, e.Key.Type, e.Value / (double)Stopwatch.Frequency));

    public void Clear()
    {
        _ticks.Clear();
        _open.Clear();
    }

    public void Enter(object subject, string what) => _open.Push((subject, what, Stopwatch.GetTimestamp()));

    public void Leave()
    {
        if (!_open.TryPop(out var piece) || _open.Count > 0)
        {
            return;
        }

        var elapsed = Stopwatch.GetTimestamp() - piece.Started;
        var key = piece.What switch
        {
            "Tick" => ("system", piece.Subject.GetType()),
            "FixedUpdate" or "Update" or "LateUpdate" or "Start" => (piece.What, piece.Subject.GetType()),
            _ => (piece.What, (Type?)null),
        };
        _ticks[key] = _ticks.GetValueOrDefault(key) + elapsed;
    }
}
