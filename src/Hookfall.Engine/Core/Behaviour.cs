using System.Collections;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Input;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Routines;

namespace Hookfall.Engine.Core;

/// <summary>
/// A scripted component. The frame loop calls only the messages a type overrides:
/// Start (once, on the first frame after it became live), FixedUpdate (each physics step), Update,
/// LateUpdate, OnApplicationFocus / OnApplicationPause, OnApplicationQuit and the trigger messages.
/// </summary>
public abstract class Behaviour : Component
{
    internal BehaviourTraits Traits { get; private set; }

    internal bool IsRegistered { get; set; }

    internal bool HasStarted { get; set; }

    internal bool StartQueued { get; set; }

    protected GameTime Time => World.Time;

    protected RandomSource Random => World.Random;

    protected Logger Log => World.Log;

    protected InputState Input => World.Input;

    /// <summary>Starts a routine on this behaviour; its first step runs now, up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>
    /// Calls <paramref name="then"/> after <paramref name="seconds"/> of scaled time (none: on the next frame), just as
    /// a routine started now that waits and then calls it would: in the routines' turn, stopped with this behaviour's
    /// routines. Its routine and wait are kept and used again, so the call allocates nothing; the handle it returns
    /// can stop it while it waits and reaches nothing once it is over.
    /// </summary>
    public DelayedRoutine StartDelayed(float seconds, Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        return World.Routines.StartDelayed(this, seconds, then);
    }

    /// <summary>Stops a delayed call that still waits; a call that ran or was stopped already is left alone.</summary>
    public void StopRoutine(DelayedRoutine delayed)
    {
        if (delayed.Waiting is { } routine)
        {
            World.Routines.Stop(routine);
        }
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            World.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => World.Routines.StopAllOf(this);

    /// <summary>Runs once before the first Update, on the first frame after the behaviour became live.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Runs every physics step (0.02 s of scaled time).</summary>
    protected virtual void FixedUpdate()
    {
    }

    /// <summary>Runs every frame after physics.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Runs every frame after routines, tweens and animators.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>Runs when the window gains (true) or loses (false) focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    /// <summary>Runs when the application is paused (true) or resumed (false); on the desktop, with focus loss.</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Runs once when the application is about to end (the window closed or a quit was asked for).</summary>
    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Runs in the physics step where a trigger contact with <paramref name="other"/> begins.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Runs every physics step while a trigger contact lasts.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Runs in the physics step where a trigger contact ends.</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    internal void InitTraits() => Traits = BehaviourTraitCache.Of(GetType());

    internal void CallStart() => Start();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallFocus(bool focus) => OnApplicationFocus(focus);

    internal void CallPause(bool paused) => OnApplicationPause(paused);

    internal void CallQuit() => OnApplicationQuit();
}
