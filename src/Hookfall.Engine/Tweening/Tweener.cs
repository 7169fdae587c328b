/*
 * Owns a world's running tweens and the pool their objects return to. Create takes an object from
 * the pool or makes one, resets it and lists it. Tick advances each listed tween whose targets are
 * alive, and it alone recycles ended ones. Ending a tween elsewhere only clears Running, so its
 * object stays listed until Tick next reaches it.
 */
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Tweening;

/// <summary>
/// Advances every running tween of a world after routines resume. Added to the world by the first tween;
/// tween objects are pooled, so a steady frame allocates nothing.
/// </summary>
public sealed class Tweener : IWorldSystem
{
    private readonly TickList<TweenCore> _running = new();
    private readonly Stack<TweenCore> _pool = new();
    public FramePhase Phase => FramePhase.Tweens;

    /// <summary>Tweens that are playing or waiting out a delay.</summary>
    public int ActiveCount
    {
        // Checks Running because killed tweens can still be in the list, and skips slots that are
        // already empty.
        get
        {
            var n = 0;
            for (var i = 0; i < _running.Count; i++)
            {
                if (_running[i] is { Running: true })
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Tweens started inside this frame's tween step wait for the next frame.</summary>
    public void Tick(World world, float deltaTime)
    {
        var unscaled = world.Time.UnscaledDeltaTime;
        var count = _running.Count;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var core = _running[i];
                if (core is null)
                {
                    continue;
                }

                if (core.Running)
                {
                    if (core.TargetAlive)
                    {
                        world.Probe?.Enter(core.Completed ?? (object)core, "tween");
                        core.Advance(core.Unscaled ? unscaled : deltaTime);
                        world.Probe?.Leave();
                    }
                    else
                    {
                        // A destroyed target ends the tween without a last write or any callback.
                        core.Running = false;
                    }
                }

                // Checked again after Advance, which may have ended the tween, so it is recycled
                // in the same pass.
                if (!core.Running)
                {
                    _running.RemoveAt(i);
                    core.Recycle();
                    _pool.Push(core);
                }
            }
        }
        finally
        {
            // Runs even when a callback throws, and only after the loop, so indices do not shift
            // during it.
            _running.Compact();
        }
    }

    /// <summary>Kills every running tween; with <paramref name="complete"/> each first jumps to its end.</summary>
    public int KillAll(bool complete = false) => KillWhere(null, complete);

    internal static Tweener Of(World world) => world.RequireSystem<Tweener>();

    internal static void End(TweenCore core, bool complete)
    {
        if (complete)
        {
            core.Finish();
        }
        else
        {
            core.Running = false;
        }
    }

    internal TweenCore Create(TweenKind kind, float duration, object? target)
    {
        var core = _pool.Count > 0 ? _pool.Pop() : new TweenCore();
        core.Reset();
        core.Kind = kind;
        // A negative duration becomes 0, which completes on the first step after any delay.
        core.Duration = MathF.Max(0f, duration);
        core.Target = target;
        _running.Add(core);
        return core;
    }

    internal int KillTarget(object target, bool complete) => KillWhere(target, complete);

    private int KillWhere(object? target, bool complete)
    {
        var killed = 0;
        // Completion callbacks may start new tweens; the count taken here keeps those out of this
        // kill.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var core = _running[i];
            if (core is { Running: true } && (target is null || Matches(core, target)))
            {
                End(core, complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>
    /// A scene object also matches tweens of its transform, even after SetTarget has replaced their
    /// target.
    /// </summary>
    private static bool Matches(TweenCore core, object target) =>
        ReferenceEquals(core.Target, target)
        || (target is SceneObject o && core.Transform is { } t && ReferenceEquals(t.SceneObject, o));
}
