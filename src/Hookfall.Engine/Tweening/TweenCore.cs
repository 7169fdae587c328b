/*
 * Holds one tween's settings and progress and plays it. Advance uses up the delay, captures the
 * start value once, adds the time step, rolls over finished cycles and writes the eased value, or
 * hands over to Finish. Finish writes the end value, clears Running and then runs the callbacks.
 * Vector kinds use From and To whole, single-number kinds use only their X, and rotations use the
 * quaternion pair. The object is reused, so Reset must run before each use and Recycle after it.
 */
using System.Numerics;
using Hookfall.Engine.Audio;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Tweening;

/// <summary>
/// The pooled state of one tween. A <see cref="Tween"/> handle remembers the <see cref="Id"/> it was made with,
/// so a handle kept after its tween ended never reaches the tween that reuses this object.
/// </summary>
internal sealed class TweenCore
{
    public int Id;
    public bool Running;
    public TweenKind Kind;
    public int Axis;
    public Transform? Transform;
    public object? ValueTarget;
    public Func<float>? Getter;
    public Action<float>? Setter;

    /// <summary>What <see cref="Tween.Kill(object, bool)"/> matches: the animated object unless set otherwise.</summary>
    public object? Target;
    public SceneObject? Link;

    public Vector3 From;
    public Vector3 To;
    public Quaternion FromRotation;
    public Quaternion ToRotation;
    public float Duration;
    public float Delay;
    /// <summary>
    /// Seconds into the current cycle only; Advance takes off one Duration each time a cycle ends.
    /// </summary>
    public float Elapsed;
    public bool Started;
    public bool Snapping;
    public bool Unscaled;
    public Ease Ease;
    /// <summary>
    /// Total cycles to play, with -1 meaning no end; Tween.SetLoops keeps 0 out by raising it to 1.
    /// </summary>
    public int Loops;
    public LoopType LoopType;
    public int CompletedLoops;
    public Action? Completed;
    public Action? Updated;

    /// <summary>
    /// Leaves Id alone, because restarting it could make an old handle match again. Kind is not
    /// cleared either; Tweener.Create assigns it right after this call.
    /// </summary>
    public void Reset()
    {
        Running = true;
        Axis = 0;
        Transform = null;
        ValueTarget = null;
        Getter = null;
        Setter = null;
        Target = null;
        Link = null;
        From = To = Vector3.Zero;
        FromRotation = ToRotation = Quaternion.Identity;
        Duration = Delay = Elapsed = 0f;
        Started = Snapping = Unscaled = false;
        Ease = Ease.OutQuad;
        Loops = 1;
        LoopType = LoopType.Restart;
        CompletedLoops = 0;
        Completed = null;
        Updated = null;
    }

    /// <summary>Drops every reference and invalidates outstanding handles.</summary>
    public void Recycle()
    {
        // A handle compares its stored id with this one, so the increment makes handles from the
        // finished run inert even after Running turns true for the next tween.
        Id++;
        Running = false;
        Transform = null;
        ValueTarget = null;
        Getter = null;
        Setter = null;
        Target = null;
        Link = null;
        Completed = null;
        Updated = null;
    }

    /// <summary>False once anything the tween writes to, or is linked with, has been destroyed.</summary>
    public bool TargetAlive =>
        (Transform is null || Transform.IsAlive())
        && (ValueTarget is not Component c || c.IsAlive())
        && (Link is null || Link.IsAlive());

    /// <summary>Moves the tween on by <paramref name="dt"/> seconds; runs the completion callback when it ends.</summary>
    public void Advance(float dt)
    {
        if (Delay > 0f)
        {
            Delay -= dt;
            if (Delay > 0f)
            {
                return;
            }

            // The part of this frame left after the delay counts toward the tween.
            dt = -Delay;
            // With 0.1 s of delay left and a 0.25 s step, Delay falls to -0.15, so 0.15 s is
            // played now and the delay is closed at 0.
            Delay = 0f;
        }

        if (!Started)
        {
            CaptureStart();
        }

        Elapsed += dt;
        // A zero duration ends on its first step whatever Loops says, which also keeps the loop
        // below from spinning forever and the division from dividing by zero.
        if (Duration <= 0f)
        {
            Finish();
            return;
        }

        // Frame-sized steps that sum to the duration must land on it despite rounding.
        var end = Duration * (1f - 1e-5f);
        // One long step may span several cycles: with Duration 1, Loops 3 and Elapsed 2.5, two
        // passes leave CompletedLoops at 2 and Elapsed at 0.5.
        while (Elapsed >= end)
        {
            if (Loops >= 0 && CompletedLoops + 1 >= Loops)
            {
                Finish();
                return;
            }

            CompletedLoops++;
            // The tolerance can end a cycle slightly before Duration, which would make the
            // remainder negative without the clamp.
            Elapsed = MathF.Max(0f, Elapsed - Duration);
        }

        Apply(Elapsed / Duration);
        Updated?.Invoke();
    }

    /// <summary>Jumps to the final value and completes (a kill with completion).</summary>
    public void Finish()
    {
        // A tween completed during its delay has not read its start yet, and Write interpolates
        // from it.
        if (!Started)
        {
            CaptureStart();
        }

        // An even number of yoyo cycles ends where it began: with Loops 2 the second cycle runs
        // back, so progress 0 is written. An endless yoyo has Loops -1 and lands on the end value.
        var endsBackward = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        Write(endsBackward ? 0f : 1f);
        // Cleared before the callbacks, so a handle used inside them is already inert and cannot
        // finish the tween a second time.
        Running = false;
        Updated?.Invoke();
        Completed?.Invoke();
    }

    private void Apply(float cycleTime)
    {
        // Odd cycles of a yoyo run on mirrored time, retracing the same curve: a quarter into the
        // second cycle, the ease is evaluated at 0.75.
        var backward = LoopType == LoopType.Yoyo && (CompletedLoops & 1) == 1;
        Write(Easing.Evaluate(Ease, backward ? 1f - cycleTime : cycleTime));
    }

    private void CaptureStart()
    {
        Started = true;
        switch (Kind)
        {
            case TweenKind.Move:
                From = Transform!.Position;
                break;
            case TweenKind.LocalMove:
                From = Transform!.LocalPosition;
                break;
            case TweenKind.MoveAxis:
                From.X = Component(Transform!.Position, Axis);
                break;
            case TweenKind.LocalMoveAxis:
                From.X = Component(Transform!.LocalPosition, Axis);
                break;
            case TweenKind.Rotate:
                FromRotation = Transform!.Rotation;
                break;
            case TweenKind.LocalRotate:
                FromRotation = Transform!.LocalRotation;
                break;
            case TweenKind.Scale:
                From = Transform!.LocalScale;
                break;
            case TweenKind.ScaleAxis:
                From.X = Component(Transform!.LocalScale, Axis);
                break;
            case TweenKind.Fade:
                From.X = ((IFadeTarget)ValueTarget!).Alpha;
                break;
            case TweenKind.Volume:
                From.X = ((IVolumeTarget)ValueTarget!).Volume;
                break;
            case TweenKind.Float:
                From.X = Getter!();
                break;
        }
    }

    /// <summary>Writes the value at eased progress <paramref name="e"/> (may leave [0, 1] for overshooting eases).</summary>
    private void Write(float e)
    {
        switch (Kind)
        {
            case TweenKind.Move:
                Transform!.Position = Snap(Vector3.Lerp(From, To, e));
                break;
            case TweenKind.LocalMove:
                Transform!.LocalPosition = Snap(Vector3.Lerp(From, To, e));
                break;
            case TweenKind.MoveAxis:
                // The other two axes are read afresh at each step, so tweens on different axes of
                // one transform can run together.
                Transform!.Position = WithComponent(Transform.Position, Axis, Snap(Lerp(e)));
                break;
            case TweenKind.LocalMoveAxis:
                Transform!.LocalPosition = WithComponent(Transform.LocalPosition, Axis, Snap(Lerp(e)));
                break;
            case TweenKind.Rotate:
                // From progress 1 on, the exact target is written, so an overshooting ease holds a
                // rotation at its end instead of turning past it.
                Transform!.Rotation = e >= 1f ? ToRotation : Quaternion.Slerp(FromRotation, ToRotation, e);
                break;
            case TweenKind.LocalRotate:
                Transform!.LocalRotation = e >= 1f ? ToRotation : Quaternion.Slerp(FromRotation, ToRotation, e);
                break;
            case TweenKind.Scale:
                Transform!.LocalScale = Vector3.Lerp(From, To, e);
                break;
            case TweenKind.ScaleAxis:
                Transform!.LocalScale = WithComponent(Transform.LocalScale, Axis, Lerp(e));
                break;
            case TweenKind.Fade:
                ((IFadeTarget)ValueTarget!).Alpha = Lerp(e);
                break;
            case TweenKind.Volume:
                ((IVolumeTarget)ValueTarget!).Volume = Lerp(e);
                break;
            case TweenKind.Float:
                Setter!(Lerp(e));
                break;
        }
    }

    private float Lerp(float e) => From.X + ((To.X - From.X) * e);

    /// <summary>
    /// Rounds only the written value; From stays unrounded, so errors don't build up. MathF.Round
    /// sends halves to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    private Vector3 Snap(Vector3 v) => Snapping ? new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)) : v;

    private float Snap(float v) => Snapping ? MathF.Round(v) : v;

    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    /// <summary>
    /// The vector is passed by value, so the caller's copy is unchanged and the result must be
    /// assigned back.
    /// </summary>
    private static Vector3 WithComponent(Vector3 v, int axis, float value)
    {
        switch (axis)
        {
            case 0:
                v.X = value;
                break;
            case 1:
                v.Y = value;
                break;
            default:
                v.Z = value;
                break;
        }

        return v;
    }
}
