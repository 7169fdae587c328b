/*
 * Supplies looping controllers whose poses are computed from the cycle time instead of stored
 * keyframes. Each is built by Loop on first use and then shared by the objects that play it, so a
 * pose must take its state from the AnimatorPose it receives. The sines run through whole periods
 * per cycle, so the end of a loop meets its start without a jump.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;

namespace Hookfall.Game.Content.Templates.Enemies;

/// <summary>
/// The little looping motions of markers and water hazards: a spinning coin, a bobbing target marker, a crate
/// bobbing on the swell, a shark's tail beat, a pulsing wake.
/// </summary>
public static class LoopAnimations
{
    private static readonly Lazy<AnimatorController> s_spin = new(() => Loop("Spin", 1.2f, p =>
        p.Root.LocalRotation = EulerAngles.ToQuaternion(0f, p.CycleTime * 360f, 0f)));

    private static readonly Lazy<AnimatorController> s_bob = new(() => Loop("Bob", 1.4f, p =>
    {
        var s = MathF.Sin(p.CycleTime * 2f * MathF.PI);
        // Overwrites the height EnemyRig gives the marker, so the 2.05 has to match there; x and z
        // are kept. The marker moves between 1.97 and 2.13.
        p.Root.LocalPosition = p.Root.LocalPosition with { Y = 2.05f + (0.08f * s) };
        p.Root.LocalRotation = EulerAngles.ToQuaternion(0f, p.CycleTime * 360f, 0f);
    }));

    private static readonly Lazy<AnimatorController> s_crateBob = new(() => Loop("CrateBob", 2.4f, p =>
    {
        var a = p.CycleTime * 2f * MathF.PI;
        p.Root.LocalPosition = new Vector3(0f, HazardTemplates.CrateDrop + (0.12f * MathF.Sin(a)), 0f);
        // The roll keeps time with the rise, while the extra 1 radian shifts the pitch, so the
        // crate wallows instead of rocking along one line.
        p.Root.LocalRotation = EulerAngles.ToQuaternion(6f * MathF.Sin(a + 1f), 0f, 5f * MathF.Sin(a));
    }));

    private static readonly Lazy<AnimatorController> s_sharkSwim = new(() => Loop("SharkSwim", 0.9f, p =>
    {
        var a = p.CycleTime * 2f * MathF.PI;
        // The doubled angle gives two rises and two rolls for each left-right swing of the body.
        p.Root.LocalPosition = new Vector3(0f, HazardTemplates.SharkLift + (0.06f * MathF.Sin(a * 2f)), 0f);
        p.Root.LocalRotation = EulerAngles.ToQuaternion(0f, 6f * MathF.Sin(a), 3f * MathF.Sin(a * 2f));
    }));

    private static readonly Lazy<AnimatorController> s_wake = new(() => Loop("Wake", 0.6f, p =>
    {
        var s = 1f + (0.12f * MathF.Sin(p.CycleTime * 2f * MathF.PI));
        p.Root.LocalScale = new Vector3(s, 1f, s);
    }));

    public static AnimatorController Spin => s_spin.Value;

    public static AnimatorController Bob => s_bob.Value;

    public static AnimatorController CrateBob => s_crateBob.Value;

    public static AnimatorController SharkSwim => s_sharkSwim.Value;

    public static AnimatorController Wake => s_wake.Value;

    private static AnimatorController Loop(string name, float length, Action<AnimatorPose> pose)
    {
        var c = new AnimatorController(name);
        // Making the only state the default lets the loop play without a trigger or transition.
        c.DefaultState = c.AddState(name, length, loop: true).SetPose(pose);
        return c;
    }
}
