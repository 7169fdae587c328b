using System.Collections;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Routines;

/// <summary>A running timed routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Routine
{
    // The body runs at the top; the enumerators it yields are kept below, made only when a body nests one.
    private IEnumerator? _top;
    private Stack<IEnumerator>? _below;

    internal Routine(Behaviour owner, IEnumerator body, int startFrame)
    {
        Owner = owner;
        _top = body;
        StartFrame = startFrame;
    }

    /// <summary>A routine kept by the scheduler for delayed calls (nobody else holds it, so it is used again); <see cref="Reuse"/> starts it.</summary>
    internal Routine(DelayedCall call)
    {
        Owner = null!;
        Call = call;
        IsFinished = true;
    }

    public Behaviour Owner { get; private set; }

    /// <summary>The delayed call this routine runs, when the scheduler keeps it for reuse.</summary>
    internal DelayedCall? Call { get; }

    /// <summary>Counts the calls a kept routine has served, so an old handle knows it is no longer its call.</summary>
    internal int Use { get; private set; }

    /// <summary>True once the body has run to its end or the routine was stopped.</summary>
    public bool IsFinished { get; private set; }

    internal int StartFrame { get; set; }

    /// <summary>What runs now: a delayed call's action, or the enumerator (the body or one it nests); null once finished.</summary>
    internal object? Body => (object?)Call?.Then ?? _top;

    /// <summary>Starts a kept routine over on <paramref name="owner"/> with its call armed again.</summary>
    internal void Reuse(Behaviour owner, int startFrame)
    {
        Use++;
        Owner = owner;
        _top = Call;
        StartFrame = startFrame;
        IsFinished = false;
        Kind = WaitKind.NextFrame;
        ResumeAt = 0f;
    }

    internal WaitKind Kind { get; private set; }

    internal float ResumeAt { get; private set; }

    internal CustomWait? Condition { get; private set; }

    internal Routine? Awaited { get; private set; }

    internal void Finish()
    {
        IsFinished = true;
        _top = null;
        _below?.Clear();
        Condition = null;
        Awaited = null;
    }

    /// <summary>Runs the body until it yields a wait or ends. Nested enumerators run inline.</summary>
    internal void Advance(RoutineScheduler scheduler, GameTime time)
    {
        while (_top is { } top && !IsFinished)
        {
            if (!top.MoveNext())
            {
                // The body may have stopped its own routine on its last step.
                if (IsFinished)
                {
                    return;
                }

                _top = _below is { Count: > 0 } below ? below.Pop() : null;
                continue;
            }

            if (IsFinished)
            {
                return;
            }

            switch (top.Current)
            {
                case null:
                    Kind = WaitKind.NextFrame;
                    return;
                case IEnumerator nested:
                    (_below ??= new Stack<IEnumerator>()).Push(top);
                    _top = nested;
                    continue;
                case WaitForSeconds w:
                    Kind = WaitKind.ScaledTime;
                    ResumeAt = time.Time + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    Kind = WaitKind.UnscaledTime;
                    ResumeAt = time.UnscaledTime + w.Seconds;
                    return;
                case WaitForFixedUpdate:
                    Kind = WaitKind.FixedStep;
                    return;
                case CustomWait c:
                    if (!c.KeepWaiting)
                    {
                        continue;
                    }

                    Kind = WaitKind.Condition;
                    Condition = c;
                    return;
                case Routine other:
                    if (other.IsFinished)
                    {
                        continue;
                    }

                    Kind = WaitKind.Routine;
                    Awaited = other;
                    return;
                default:
                    // Any other value behaves like waiting one frame.
                    Kind = WaitKind.NextFrame;
                    return;
            }
        }

        if (!IsFinished)
        {
            scheduler.Completed(this);
        }
    }

    internal bool IsReady(GameTime time)
    {
        switch (Kind)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.ScaledTime:
                return time.Time >= ResumeAt - 1e-5f;
            case WaitKind.UnscaledTime:
                return time.UnscaledTime >= ResumeAt - 1e-5f;
            case WaitKind.Condition:
                if (Condition!.KeepWaiting)
                {
                    return false;
                }

                Condition = null;
                return true;
            case WaitKind.Routine:
                if (!Awaited!.IsFinished)
                {
                    return false;
                }

                Awaited = null;
                return true;
            default:
                return false;
        }
    }
}
