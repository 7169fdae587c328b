/*
 * Turns an animator's cycle time into whole-body poses for the player's rig. Each public clip
 * computes its angles from CycleTime alone and fills a Frame, which Apply writes to the joints
 * that PlayerRig has bound. Nothing is kept between calls, so a clip gives the same pose for the
 * same time. Attack, AttackHold and Return share their boundary angles, so changing one clip's end
 * means changing the next clip's start.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;

namespace Hookfall.Game.Player;

/// <summary>
/// The character's procedural clips. Angles are degrees of pitch about the joint's x axis: a limb hangs down,
/// a negative pitch swings it forward, a positive one back. Each pose writes every joint, so states never
/// leak a limb into each other.
/// </summary>
public static class PlayerPoses
{
    public static void Appear(AnimatorPose pose)
    {
        // Drops in from above and lands with a squash and a wave.
        var t = pose.CycleTime;
        // Falls from 1 to 0, fast at first: at t = 0.275 Ease gives 0.75, so fall is 0.25 and the
        // hips are 0.625 above rest.
        var fall = t < 0.55f ? 1f - Ease(t / 0.55f) : 0f;
        // Half a sine wave, zero at both ends so the squash starts and ends without a jump; it
        // peaks at 0.18 when t = 0.7.
        var squash = t is > 0.55f and < 0.85f ? MathF.Sin((t - 0.55f) / 0.3f * MathF.PI) * 0.18f : 0f;
        var wave = t > 0.5f ? MathF.Sin(t * 30f) * 20f : 0f;
        Apply(pose, new Frame
        {
            Lift = (fall * 2.5f) - (squash * 0.5f),
            Squash = squash,
            ArmL = -160f + wave,
            ArmR = -20f,
            ArmLRoll = -20f,
            LegL = -10f * fall,
            LegR = 10f * fall,
        });
    }

    public static void Idle(AnimatorPose pose)
    {
        // One full sine per cycle, so the last pose meets the first when the clip loops.
        var s = MathF.Sin(pose.CycleTime * MathF.Tau);
        Apply(pose, new Frame { Lift = s * 0.02f, ArmL = 4f + (s * 3f), ArmR = -25f - (s * 3f), ArmLRoll = -6f, HeadYaw = s * 4f });
    }

    public static void Run(AnimatorPose pose)
    {
        var s = MathF.Sin(pose.CycleTime * MathF.Tau);
        // The absolute value gives two bounces per cycle, highest as the legs pass each other (s =
        // 0) and lowest at full stride.
        var bob = MathF.Abs(MathF.Cos(pose.CycleTime * MathF.Tau));
        Apply(pose, new Frame
        {
            Lift = bob * 0.08f,
            Lean = 12f,
            ArmL = s * 40f,
            ArmR = -30f - (s * 25f),
            ArmLRoll = -8f,
            LegL = -s * 42f,
            LegR = s * 42f,
        });
    }

    public static void Attack(AnimatorPose pose)
    {
        // Wind up behind the shoulder, then whip the rod forward at the release frame.
        var t = pose.CycleTime;
        float arm;
        float lean;
        if (t < 0.55f)
        {
            var k = Ease(t / 0.55f);
            arm = Lerp(-25f, -170f, k);
            lean = Lerp(0f, -10f, k);
        }
        else
        {
            // Starts from the wind-up's end values, arm -170 and lean -10, so the halves join at t
            // = 0.55.
            var k = Ease((t - 0.55f) / 0.45f);
            arm = Lerp(-170f, -85f, k);
            lean = Lerp(-10f, 14f, k);
        }

        Apply(pose, new Frame { Lean = lean, ArmR = arm, ArmL = 25f, ArmLRoll = -15f, LegL = -12f, LegR = 10f, Twist = -10f * t });
    }

    public static void AttackHold(AnimatorPose pose)
    {
        // Sways twice per cycle around the pose Attack ends on: arm -85, lean 14, twist -10.
        var s = MathF.Sin(pose.CycleTime * MathF.Tau * 2f);
        Apply(pose, new Frame { Lean = 14f, ArmR = -85f + (s * 2f), ArmL = 25f, ArmLRoll = -15f, LegL = -12f, LegR = 10f, Twist = -10f });
    }

    public static void Return(AnimatorPose pose)
    {
        // Eases from the held throw to the arm and leg angles Idle has at its cycle start.
        var k = Ease(pose.CycleTime);
        Apply(pose, new Frame { Lean = Lerp(14f, 0f, k), ArmR = Lerp(-85f, -25f, k), ArmL = Lerp(25f, 4f, k), ArmLRoll = -10f, LegL = Lerp(-12f, 0f, k), LegR = Lerp(10f, 0f, k), Twist = Lerp(-10f, 0f, k) });
    }

    public static void LoseGame(AnimatorPose pose)
    {
        // Staggers, then topples backward flat on the deck, arms thrown up.
        var t = pose.CycleTime;
        // Stays 0 until t = 0.15 and reaches 1 at t = 0.75; the clamp matters because Ease turns
        // back down past 1.
        var k = Ease(Math.Clamp((t - 0.15f) / 0.6f, 0f, 1f));
        var flail = t < 0.8f ? MathF.Sin(t * 28f) * 25f * (1f - t) : 0f;
        Apply(pose, new Frame
        {
            Lift = -0.5f * k,
            Tilt = -85f * k,
            ArmL = -150f + flail,
            ArmR = -150f - flail,
            ArmLRoll = -30f,
            LegL = -25f * k,
            LegR = -10f * k,
            HeadYaw = flail,
        });
    }

    public static void Dance(AnimatorPose pose)
    {
        var c = pose.CycleTime * MathF.Tau;
        var s = MathF.Sin(c);
        Apply(pose, new Frame
        {
            Lift = MathF.Abs(MathF.Sin(c)) * 0.25f,
            Twist = s * 30f,
            ArmL = -150f + (MathF.Sin(c * 2f) * 30f),
            ArmR = -150f - (MathF.Sin(c * 2f) * 30f),
            ArmLRoll = -25f,
            LegL = s > 0f ? -30f * s : 0f,
            LegR = s < 0f ? 30f * s : 0f,
            HeadYaw = -s * 15f,
        });
    }

    /// <summary>
    /// Fields a clip leaves out of the Frame are zero, which returns that joint to neutral instead
    /// of keeping the previous clip's angle.
    /// </summary>
    private static void Apply(AnimatorPose pose, in Frame f)
    {
        var rig = pose.Root.SceneObject.GetComponent<PlayerRig>();
        if (rig is null || !rig.IsBound)
        {
            return;
        }

        if (rig.Hips is { } hips)
        {
            // Offsets from the stored rest position, not the current one, so lift never
            // accumulates over frames.
            hips.LocalPosition = rig.HipsRest + new Vector3(0f, f.Lift, 0f);
            hips.LocalRotation = EulerAngles.ToQuaternion(f.Tilt, f.Twist, 0f);
            // Widens as it flattens: a squash of 0.18 scales the hips to 1.18 across and 0.82
            // high, and the child joints follow.
            hips.LocalScale = new Vector3(1f + f.Squash, 1f - f.Squash, 1f + f.Squash);
        }

        Set(rig.Torso, f.Lean, 0f, 0f);
        Set(rig.Head, 0f, f.HeadYaw, 0f);
        Set(rig.ArmL, f.ArmL, 0f, f.ArmLRoll);
        Set(rig.ArmR, f.ArmR, 0f, 10f);
        Set(rig.LegL, f.LegL, 0f, 0f);
        Set(rig.LegR, f.LegR, 0f, 0f);
    }

    private static void Set(Transform? joint, float pitch, float yaw, float roll)
    {
        if (joint is not null)
        {
            joint.LocalRotation = EulerAngles.ToQuaternion(pitch, yaw, roll);
        }
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>
    /// Ease-out for t from 0 to 1: 0.5 gives 0.75.
    /// </summary>
    private static float Ease(float t) => 1f - ((1f - t) * (1f - t));

    private struct Frame
    {
        public float Lift;
        public float Squash;
        public float Tilt;
        public float Twist;
        public float Lean;
        public float HeadYaw;
        public float ArmL;
        public float ArmLRoll;
        public float ArmR;
        public float LegL;
        public float LegR;
    }
}
