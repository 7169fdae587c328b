/*
 * Builds two looping one-state controllers, each on its first read, and hands the same instance to
 * later readers. Both poses turn the root through CycleTime * 360 degrees, so a finished loop ends
 * facing the way it began and the wrap does not show.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;

namespace Hookfall.Game.Content.Templates.Enemies;

/// <summary>Looping little motions for markers: a coin that spins and a target marker that bobs.</summary>
public static class MarkerAnimations
{
    private static readonly Lazy<AnimatorController> s_spin = new(() => Loop("Spin", 1.2f, p =>
        p.Root.LocalRotation = EulerAngles.ToQuaternion(0f, p.CycleTime * 360f, 0f)));

    private static readonly Lazy<AnimatorController> s_bob = new(() => Loop("Bob", 1.4f, p =>
    {
        var s = MathF.Sin(p.CycleTime * 2f * MathF.PI);
        // This height is absolute and replaces the root's own: it swings between 1.97 and 2.13,
        // while X and Z are kept.
        p.Root.LocalPosition = p.Root.LocalPosition with { Y = 2.05f + (0.08f * s) };
        p.Root.LocalRotation = EulerAngles.ToQuaternion(0f, p.CycleTime * 360f, 0f);
    }));

    public static AnimatorController Spin => s_spin.Value;

    public static AnimatorController Bob => s_bob.Value;

    private static AnimatorController Loop(string name, float length, Action<AnimatorPose> pose)
    {
        var c = new AnimatorController(name);
        c.DefaultState = c.AddState(name, length, loop: true).SetPose(pose);
        return c;
    }
}
