using System.Numerics;
using Hookfall.Engine.Animation;

namespace Hookfall.Game.Content.Templates.Enemies;

/// <summary>
/// The enemy's procedural poses. Limbs hang from their joints along −y; a positive pitch swings a hanging limb
/// backward, so an arm at a pitch of 270 points straight ahead. Every pose writes every joint it owns, so a state
/// change leaves nothing of the last pose behind.
/// </summary>
public static class EnemyPoses
{
    /// <summary>The model's rest height under the body's origin, so the feet stand on the platform.</summary>
    public const float ModelY = -0.49f;

    /// <summary>How high above its platform a dropped minion starts its fall.</summary>
    public const float FallHeight = 12f;

    public static void Idle(AnimatorPose pose)
    {
        var s = MathF.Sin(pose.TimeInState * 2f * MathF.PI / 1.6f);
        Set(pose, bob: 0.02f * s, lean: 0f, roll: 0f, armL: 4f * s, armR: -4f * s, legL: 0f, legR: 0f, head: 3f * s);
    }

    public static void Run(AnimatorPose pose)
    {
        var phase = pose.TimeInState * 2f * MathF.PI / 0.5f;
        var s = MathF.Sin(phase);
        Set(pose, bob: 0.07f * MathF.Abs(MathF.Cos(phase)), lean: 8f, roll: 0f, armL: -32f * s, armR: 32f * s, legL: 36f * s, legR: -36f * s, head: 0f);
    }

    /// <summary>Wind-up over the shoulder, a whip forward at the throw frame, then the arm held out along the rope.</summary>
    public static void Attack(AnimatorPose pose)
    {
        var t = pose.CycleTime;
        float arm;
        float lean;
        if (t < 0.55f)
        {
            var k = Smooth(t / 0.55f);
            arm = 160f * k;
            lean = -10f * k;
        }
        else if (t < 0.7f)
        {
            var k = Smooth((t - 0.55f) / 0.15f);
            arm = 160f + (110f * k);
            lean = -10f + (28f * k);
        }
        else
        {
            arm = 270f;
            lean = 18f - (8f * Smooth((t - 0.7f) / 0.3f));
        }

        Set(pose, bob: 0f, lean: lean, roll: 0f, armL: 20f, armR: arm, legL: -14f, legR: 18f, head: -lean * 0.5f);
    }

    /// <summary>Reeling the rope in, hand over hand, back to rest.</summary>
    public static void Return(AnimatorPose pose)
    {
        var t = pose.CycleTime;
        var pull = 6f * MathF.Sin(t * 6f * MathF.PI);
        var arm = 270f + (90f * Smooth(t));
        Set(pose, bob: 0f, lean: -6f * (1f - t), roll: 0f, armL: 300f + pull + (60f * Smooth(t)), armR: arm - pull, legL: -10f * (1f - t), legR: 12f * (1f - t), head: 0f);
    }

    /// <summary>Caught: arms and legs flail while the hook drags the enemy off and it falls.</summary>
    public static void Hit(AnimatorPose pose)
    {
        var phase = pose.TimeInState * 2f * MathF.PI / 0.4f;
        var s = MathF.Sin(phase);
        var c = MathF.Cos(phase);
        Set(pose, bob: 0.05f * s, lean: -18f, roll: 12f * c, armL: 150f + (40f * s), armR: 150f - (40f * s), legL: 40f * c, legR: -40f * c, head: 10f * s);
    }

    /// <summary>Dropped from the sky: arms up, legs kicking, faster and faster down onto the platform.</summary>
    public static void Fall(AnimatorPose pose)
    {
        var t = pose.CycleTime;
        var s = MathF.Sin(pose.TimeInState * 2f * MathF.PI / 0.3f);
        Set(pose, bob: FallHeight * (1f - (t * t)), lean: -10f, roll: 6f * s, armL: 170f + (15f * s), armR: 170f - (15f * s), legL: 25f * s, legR: -25f * s, head: -15f);
    }

    /// <summary>Swimming: the body low and tipped forward, a crawl stroke and a flutter kick.</summary>
    public static void InWater(AnimatorPose pose)
    {
        var phase = pose.TimeInState * 2f * MathF.PI / 1f;
        var stroke = (pose.TimeInState / 1f * 360f) % 360f;
        var kick = 16f * MathF.Sin(phase * 2f);
        Set(pose, bob: -0.35f + (0.05f * MathF.Sin(phase)), lean: 55f, roll: 8f * MathF.Sin(phase), armL: stroke, armR: (stroke + 180f) % 360f, legL: kick, legR: -kick, head: -45f);
    }

    private static void Set(AnimatorPose pose, float bob, float lean, float roll, float armL, float armR, float legL, float legR, float head)
    {
        if (pose.Child(EnemyRigNames.Model) is { } model)
        {
            model.LocalPosition = new Vector3(0f, ModelY + bob, 0f);
            pose.SetEulerAngles(EnemyRigNames.Model, new Vector3(0f, 0f, roll));
        }

        Turn(pose, EnemyRigNames.Torso, lean);
        Turn(pose, EnemyRigNames.Head, head);
        Turn(pose, EnemyRigNames.ArmL, armL);
        Turn(pose, EnemyRigNames.ArmR, armR);
        Turn(pose, EnemyRigNames.LegL, legL);
        Turn(pose, EnemyRigNames.LegR, legR);
    }

    private static void Turn(AnimatorPose pose, string joint, float pitch) => pose.SetEulerAngles(joint, new Vector3(pitch, 0f, 0f));

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
