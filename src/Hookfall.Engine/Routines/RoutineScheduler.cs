using System.Collections;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Routines;

/// <summary>Owns every running routine of a world and resumes them at their places in the frame.</summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    // Sized for a busy level, so steady play does not grow them.
    private readonly List<Routine> _running = new(128);
    private const int SpareDelayedCalls = 16;
    private readonly Stack<Routine> _spare = new(32);
    private bool _anyFinished;

    internal RoutineScheduler(World world)
    {
        _world = world;

        // Delayed calls come from routines kept here; enough for a busy level are made up front.
        for (var i = 0; i < SpareDelayedCalls; i++)
        {
            _spare.Push(new Routine(new DelayedCall()));
        }
    }

    public int Count => _running.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        CheckLive(owner);
        var routine = new Routine(owner, body, _world.Time.FrameCount);
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>A routine that waits <paramref name="seconds"/> (none: the next frame) and calls <paramref name="then"/>, on a kept routine.</summary>
    internal DelayedRoutine StartDelayed(Behaviour owner, float seconds, Action then)
    {
        CheckLive(owner);
        var routine = _spare.TryPop(out var spare) ? spare : new Routine(new DelayedCall());
        routine.Reuse(owner, _world.Time.FrameCount);
        routine.Call!.Arm(seconds, then);
        _running.Add(routine);
        var handle = new DelayedRoutine(routine);
        Advance(routine);
        return handle;
    }

    internal void Stop(Routine routine)
    {
        if (!routine.IsFinished)
        {
            routine.Finish();
            _anyFinished = true;
        }
    }

    internal void StopAllOf(Behaviour owner)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            if (_running[i].Owner == owner)
            {
                Stop(_running[i]);
            }
        }
    }

    /// <summary>Stops the routines of every behaviour on the object (used when it is deactivated or destroyed).</summary>
    internal void StopAllOn(SceneObject target)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            var owner = _running[i].Owner;
            if (!_running[i].IsFinished && owner.IsAttachedTo(target))
            {
                Stop(_running[i]);
            }
        }
    }

    internal void Completed(Routine routine)
    {
        routine.Finish();
        _anyFinished = true;
    }

    /// <summary>Resumes routines waiting for a frame, a time or a condition; those started this frame wait.</summary>
    internal void ResumeFrame()
    {
        var time = _world.Time;
        var frame = time.FrameCount;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.IsFinished || r.StartFrame == frame || r.Kind == WaitKind.FixedStep)
            {
                continue;
            }

            if (r.IsReady(time))
            {
                Advance(r);
            }
        }

        Compact();
    }

    internal void ResumeFixedStep()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.IsFinished && r.Kind == WaitKind.FixedStep)
            {
                Advance(r);
            }
        }
    }

    private void Advance(Routine routine)
    {
        var probe = _world.Probe;
        if (probe is null)
        {
            routine.Advance(this, _world.Time);
            return;
        }

        probe.Enter(routine.Body ?? (object)routine, "routine");
        routine.Advance(this, _world.Time);
        probe.Leave();
    }

    private void Compact()
    {
        if (!_anyFinished)
        {
            return;
        }

        // Finished routines leave the list; the kept ones (delayed calls, which nobody else holds) wait for reuse.
        var write = 0;
        for (var read = 0; read < _running.Count; read++)
        {
            var r = _running[read];
            if (!r.IsFinished)
            {
                _running[write++] = r;
            }
            else if (r.Call is not null)
            {
                _spare.Push(r);
            }
        }

        _running.RemoveRange(write, _running.Count - write);
        _anyFinished = false;
    }

    private static void CheckLive(Behaviour owner)
    {
        if (!owner.SceneObject.ActiveInHierarchy || !owner.IsAlive())
        {
            throw new InvalidOperationException($"Routine started on inactive or destroyed object '{owner.Name}'.");
        }
    }
}
