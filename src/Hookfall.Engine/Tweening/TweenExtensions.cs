/*
 * Starts tweens on transforms, alphas and volumes. Each public method picks a TweenKind and passes
 * its arguments to one of four helpers, for whole vectors, single axes, rotations and plain
 * values. The helper obtains a reset core from the Tweener of the right world, fills in the end
 * value and returns a handle for chaining. Nothing is written to the target during the call; the
 * first write comes when the Tweener advances the tween or when it is killed with completion.
 */
using System.Numerics;
using Hookfall.Engine.Audio;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Tweening;

/// <summary>
/// Tweens started from what they animate: <c>transform.DoMove(target, 0.5f).SetEase(Ease.Linear).OnComplete(done)</c>.
/// Each reads its start value when it starts (after any delay) and eases out-quad unless told otherwise.
/// </summary>
public static class TweenExtensions
{
    /// <summary>
    /// Moves in world space. Starting a tween does not stop an earlier one on the same transform;
    /// both keep writing until one ends, so call DoKill first to replace it. With snapping, each
    /// written coordinate is rounded to a whole number.
    /// </summary>
    public static Tween DoMove(this Transform transform, Vector3 endValue, float duration, bool snapping = false) =>
        Vector(transform, TweenKind.Move, endValue, duration, snapping);

    public static Tween DoLocalMove(this Transform transform, Vector3 endValue, float duration, bool snapping = false) =>
        Vector(transform, TweenKind.LocalMove, endValue, duration, snapping);

    /// <summary>
    /// Drives world X alone and leaves Y and Z to whatever else moves the transform, unlike DoMove,
    /// which overwrites all three at each step.
    /// </summary>
    public static Tween DoMoveX(this Transform transform, float endValue, float duration, bool snapping = false) =>
        Axis(transform, TweenKind.MoveAxis, 0, endValue, duration, snapping);

    public static Tween DoMoveY(this Transform transform, float endValue, float duration, bool snapping = false) =>
        Axis(transform, TweenKind.MoveAxis, 1, endValue, duration, snapping);

    public static Tween DoMoveZ(this Transform transform, float endValue, float duration, bool snapping = false) =>
        Axis(transform, TweenKind.MoveAxis, 2, endValue, duration, snapping);

    /// <summary>
    /// Works on the position relative to the parent, so the tween keeps its course while the parent
    /// itself moves.
    /// </summary>
    public static Tween DoLocalMoveX(this Transform transform, float endValue, float duration, bool snapping = false) =>
        Axis(transform, TweenKind.LocalMoveAxis, 0, endValue, duration, snapping);

    public static Tween DoLocalMoveY(this Transform transform, float endValue, float duration, bool snapping = false) =>
        Axis(transform, TweenKind.LocalMoveAxis, 1, endValue, duration, snapping);

    public static Tween DoLocalMoveZ(this Transform transform, float endValue, float duration, bool snapping = false) =>
        Axis(transform, TweenKind.LocalMoveAxis, 2, endValue, duration, snapping);

    /// <summary>Turns to world Euler angles (degrees) by the shortest way: 350° to 80° passes through 0°.</summary>
    public static Tween DoRotate(this Transform transform, Vector3 endEulerAngles, float duration) =>
        Rotation(transform, TweenKind.Rotate, endEulerAngles, duration);

    /// <summary>Turns to local Euler angles (degrees) by the shortest way.</summary>
    public static Tween DoLocalRotate(this Transform transform, Vector3 endEulerAngles, float duration) =>
        Rotation(transform, TweenKind.LocalRotate, endEulerAngles, duration);

    public static Tween DoScale(this Transform transform, Vector3 endValue, float duration) =>
        Vector(transform, TweenKind.Scale, endValue, duration, false);

    /// <summary>
    /// Uses one factor for all three axes: 2 becomes (2, 2, 2). A non-uniform start scale therefore
    /// blends into a uniform one.
    /// </summary>
    public static Tween DoScale(this Transform transform, float endValue, float duration) =>
        Vector(transform, TweenKind.Scale, new Vector3(endValue), duration, false);

    public static Tween DoScaleX(this Transform transform, float endValue, float duration) =>
        Axis(transform, TweenKind.ScaleAxis, 0, endValue, duration, false);

    public static Tween DoScaleY(this Transform transform, float endValue, float duration) =>
        Axis(transform, TweenKind.ScaleAxis, 1, endValue, duration, false);

    public static Tween DoScaleZ(this Transform transform, float endValue, float duration) =>
        Axis(transform, TweenKind.ScaleAxis, 2, endValue, duration, false);

    /// <summary>Fades an alpha (an interface group's, for one) from its current value.</summary>
    public static Tween DoFade(this IFadeTarget target, float endValue, float duration) =>
        Value(target, TweenKind.Fade, endValue, duration);

    /// <summary>Fades a volume (a sound source's or a mixer channel's) from its current value.</summary>
    public static Tween DoVolume(this IVolumeTarget target, float endValue, float duration) =>
        Value(target, TweenKind.Volume, endValue, duration);

    /// <summary>Kills the running tweens of this transform.</summary>
    public static int DoKill(this Transform transform, bool complete = false) => Tween.Kill(transform, complete);

    /// <summary>
    /// The end value can be set after Create has listed the tween, because listing does not advance
    /// it; the first step comes from a later Tick pass.
    /// </summary>
    private static Tween Vector(Transform transform, TweenKind kind, Vector3 endValue, float duration, bool snapping)
    {
        var core = Begin(transform, kind, duration);
        core.To = endValue;
        core.Snapping = snapping;
        return new Tween(core);
    }

    private static Tween Axis(Transform transform, TweenKind kind, int axis, float endValue, float duration, bool snapping)
    {
        var core = Begin(transform, kind, duration);
        core.Axis = axis;
        // The end value goes into X whichever axis is driven, since single-number kinds
        // interpolate X only; for DoMoveY(5, 1), Axis is 1 and To.X is 5.
        core.To.X = endValue;
        core.Snapping = snapping;
        return new Tween(core);
    }

    private static Tween Rotation(Transform transform, TweenKind kind, Vector3 endEulerAngles, float duration)
    {
        var core = Begin(transform, kind, duration);
        // Converted once here, so each step only interpolates between two quaternions.
        core.ToRotation = EulerAngles.ToQuaternion(endEulerAngles);
        return new Tween(core);
    }

    private static Tween Value(object target, TweenKind kind, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        // A component runs on its own world's Tweener, whichever world is current; a target that
        // is not a component has no world to ask, so the current one is used.
        var world = target is Component c ? c.World : World.Current;
        var core = Tweener.Of(world).Create(kind, duration, target);
        // Create stored the target as the object kills are matched by, which SetTarget may
        // replace. This second reference is the one read and written, so replacing the first does
        // not redirect the fade.
        core.ValueTarget = target;
        core.To.X = endValue;
        return new Tween(core);
    }

    /// <summary>
    /// Shared start of the transform tweens. The transform is recorded both as the kill target and
    /// as the object written to, and its own world supplies the Tweener.
    /// </summary>
    private static TweenCore Begin(Transform transform, TweenKind kind, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var core = Tweener.Of(transform.World).Create(kind, duration, transform);
        core.Transform = transform;
        return core;
    }
}
