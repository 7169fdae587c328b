using Hookfall.Engine.Core;

namespace Hookfall.Engine.Tweening;

/// <summary>
/// A handle to a running tween. Settings chain fluently and apply only while the tween runs: once it has
/// completed or been killed the handle goes inert (the pooled tween behind it may already serve another),
/// so keeping a handle in a field and killing it later is always safe. <c>default</c> is an inert handle.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly int _id;

    internal Tween(TweenCore core)
    {
        _core = core;
        _id = core.Id;
    }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => Live is not null;

    /// <summary>Seconds played in the current cycle (the delay not counted).</summary>
    public float Elapsed => Live?.Elapsed ?? 0f;

    public float Duration => Live?.Duration ?? 0f;

    private TweenCore? Live => _core is not null && _core.Id == _id && _core.Running ? _core : null;

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);

    /// <summary>Tweens a value reached through a getter and a setter; the start value is read when the tween starts.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Tweener.Of(World.Current).Create(TweenKind.Float, duration, null);
        core.Getter = getter;
        core.Setter = setter;
        core.To.X = endValue;
        return new Tween(core);
    }

    /// <summary>
    /// Kills every running tween of <paramref name="target"/> (the transform, fade or volume target a tween animates,
    /// the object set with <see cref="SetTarget"/>, or a scene object for the tweens of its transform).
    /// </summary>
    /// <returns>How many tweens were killed.</returns>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var world = target switch
        {
            Component c when c.IsAlive() => c.World,
            SceneObject o => o.World,
            _ => World.CurrentOrNull,
        };

        return world?.GetSystem<Tweener>()?.KillTarget(target, complete) ?? 0;
    }

    public Tween SetEase(Ease ease)
    {
        if (Live is { } c)
        {
            c.Ease = ease;
        }

        return this;
    }

    /// <summary>Waits this many seconds (on the tween's own time) before starting; the start value is read then.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } c)
        {
            c.Delay = MathF.Max(0f, seconds);
        }

        return this;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on unscaled time, so it plays while the game is paused.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        if (Live is { } c)
        {
            c.Unscaled = unscaled;
        }

        return this;
    }

    /// <summary>Plays <paramref name="loops"/> cycles in all (−1: forever); the completion callback runs after the last.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (Live is { } c)
        {
            c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.LoopType = loopType;
        }

        return this;
    }

    /// <summary>Replaces the object this tween is killed by in <see cref="Kill(object, bool)"/>.</summary>
    public Tween SetTarget(object target)
    {
        if (Live is { } c)
        {
            c.Target = target;
        }

        return this;
    }

    /// <summary>Ends the tween quietly once <paramref name="owner"/> is destroyed.</summary>
    public Tween SetLink(SceneObject owner)
    {
        if (Live is { } c)
        {
            c.Link = owner;
        }

        return this;
    }

    /// <summary>Runs once the tween has reached its end value (not when it is killed or its target destroyed).</summary>
    public Tween OnComplete(Action callback)
    {
        if (Live is { } c)
        {
            c.Completed = callback;
        }

        return this;
    }

    /// <summary>Runs after every step that wrote a value.</summary>
    public Tween OnUpdate(Action callback)
    {
        if (Live is { } c)
        {
            c.Updated = callback;
        }

        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to the end and runs its callback.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } c)
        {
            Tweener.End(c, complete);
        }
    }

    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _id == other._id;

    public override bool Equals(object? obj) => obj is Tween t && Equals(t);

    public override int GetHashCode() => HashCode.Combine(_core, _id);
}
