namespace Hookfall.Engine.Routines;

/// <summary>
/// What <see cref="Core.Behaviour.StartDelayed"/> hands back: enough to stop that call while it waits. Once the call
/// has run or was stopped, its routine may serve another call, and this handle then no longer reaches it.
/// </summary>
public readonly struct DelayedRoutine
{
    private readonly Routine? _routine;
    private readonly int _use;

    internal DelayedRoutine(Routine routine)
    {
        _routine = routine;
        _use = routine.Use;
    }

    /// <summary>True while the call has neither run nor been stopped.</summary>
    public bool IsWaiting => _routine is { IsFinished: false } r && r.Use == _use;

    internal Routine? Waiting => IsWaiting ? _routine : null;
}
