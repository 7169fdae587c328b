using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Game.Bosses.Winter;
using Hookfall.Game.Enemies;

namespace Hookfall.Game.Content.Templates.Bosses;

/// <summary>
/// The winter boss's animator controllers. A crystal: "Run" (bool) walks, "Attack" rears back and thrusts its fist
/// (the clip calls <c>PrepareAnimEnd</c> at the thrust), "Return" settles (its end calls <c>ReturnAnimEnd</c>); a
/// piece starts tumbling in the air and lands on "FallingEnd". The burst cloud swells and thins away, and its end
/// calls <c>DestroyMySelf</c>.
/// </summary>
public static class CrystalAnimations
{
    public const float AttackLength = 0.7f;

    /// <summary>Where in the attack clip the hook leaves the fist.</summary>
    public const float ThrowTime = 0.42f;

    public const float ReturnLength = 0.5f;

    public const float PoofLength = 0.75f;

    private static readonly Lazy<AnimatorController> s_boss = new(() => Build(jumpsIn: false));
    private static readonly Lazy<AnimatorController> s_piece = new(() => Build(jumpsIn: true));
    private static readonly Lazy<AnimatorController> s_poof = new(BuildPoof);

    /// <summary>The boss's controller: it stands from the start.</summary>
    public static AnimatorController Boss => s_boss.Value;

    /// <summary>A piece's controller: it starts in the air.</summary>
    public static AnimatorController Piece => s_piece.Value;

    public static AnimatorController Poof => s_poof.Value;

    private static AnimatorController Build(bool jumpsIn)
    {
        var c = new AnimatorController(jumpsIn ? "CrystalPiece" : "Crystal");
        c.AddBool(EnemyNames.Run).AddTrigger(EnemyNames.Attack).AddTrigger(EnemyNames.Return).AddTrigger(WinterBossNames.FallingEnd);
        var idle = c.AddState("Idle", 2.4f, loop: true).SetPose(Idle);
        var run = c.AddState("Run", 0.6f, loop: true).SetPose(Run);
        var attack = c.AddState("Attack", AttackLength).SetPose(Attack).AddEvent(ThrowTime, nameof(ThrowAnimEvents.PrepareAnimEnd));
        var settle = c.AddState("Return", ReturnLength).SetPose(Return).AddEndEvent(nameof(ThrowAnimEvents.ReturnAnimEnd));
        c.DefaultState = idle;
        if (jumpsIn)
        {
            var fly = c.AddState("Fly", 0.5f, loop: true).SetPose(Fly);
            fly.AddTransition(idle).When(WinterBossNames.FallingEnd);
            c.DefaultState = fly;
        }

        idle.AddTransition(run).WhenBool(EnemyNames.Run, true);
        run.AddTransition(idle).WhenBool(EnemyNames.Run, false);
        idle.AddTransition(attack).When(EnemyNames.Attack);
        run.AddTransition(attack).When(EnemyNames.Attack);
        attack.AddTransition(settle).When(EnemyNames.Return);
        settle.AddTransition(idle).SetExitTime(1f);
        return c;
    }

    /// <summary>A slow hover: the crystal breathes up and down, its shards circle it.</summary>
    private static void Idle(AnimatorPose p)
    {
        var s = MathF.Sin(p.TimeInState * 2f * MathF.PI / 2.4f);
        Set(p, lift: 0.06f * s, pitch: 0f, roll: 2f * s, fist: 0.05f * s, spin: p.TimeInState * 40f);
    }

    /// <summary>Walking: a heavy hop from foot to foot, leaning into the way.</summary>
    private static void Run(AnimatorPose p)
    {
        var phase = p.TimeInState * 2f * MathF.PI / 0.6f;
        Set(p, lift: 0.1f * MathF.Abs(MathF.Sin(phase)), pitch: 7f, roll: 5f * MathF.Sin(phase), fist: 0.08f * MathF.Sin(phase), spin: p.TimeInState * 90f);
    }

    /// <summary>Rears back, then thrusts the right fist forward at the throw frame and holds it out along the rope.</summary>
    private static void Attack(AnimatorPose p)
    {
        var t = p.CycleTime;
        var back = t < 0.6f ? Smooth(t / 0.6f) : 1f - Smooth((t - 0.6f) / 0.15f);
        var thrust = t < 0.6f ? 0f : Smooth((t - 0.6f) / 0.15f);
        Set(p, lift: 0.12f * back, pitch: (-14f * back) + (16f * thrust), roll: 0f, fist: (-0.2f * back) + (0.45f * thrust), spin: p.TimeInState * 220f);
    }

    /// <summary>Hauls the rope in and settles.</summary>
    private static void Return(AnimatorPose p)
    {
        var t = Smooth(p.CycleTime);
        Set(p, lift: 0f, pitch: 16f * (1f - t), roll: 3f * MathF.Sin(p.CycleTime * 6f * MathF.PI), fist: 0.45f * (1f - t), spin: p.TimeInState * 120f);
    }

    /// <summary>Tumbling through the air after the burst.</summary>
    private static void Fly(AnimatorPose p)
    {
        var a = p.TimeInState * 2f * MathF.PI / 0.5f;
        Set(p, lift: 0f, pitch: 20f * MathF.Sin(a), roll: 25f * MathF.Cos(a), fist: 0.1f, spin: p.TimeInState * 400f);
    }

    private static void Set(AnimatorPose p, float lift, float pitch, float roll, float fist, float spin)
    {
        if (p.Child(CrystalArt.ModelPath) is { } model)
        {
            model.LocalPosition = new Vector3(0f, lift, 0f);
            model.LocalRotation = EulerAngles.ToQuaternion(pitch, 0f, roll);
        }

        if (p.Child(CrystalArt.FistPath) is { } fistR)
        {
            fistR.LocalPosition = CrystalArt.FistRest + new Vector3(0f, 0f, fist);
        }

        if (p.Child(CrystalArt.OrbitPath) is { } orbit)
        {
            orbit.LocalRotation = EulerAngles.ToQuaternion(0f, spin, 0f);
        }
    }

    private static AnimatorController BuildPoof()
    {
        var c = new AnimatorController("CrystalPoof");
        var burst = c.AddState("Burst", PoofLength).SetPose(p =>
        {
            // Swells fast, then thins away to nothing.
            var t = p.CycleTime;
            var s = t < 0.35f ? 0.4f + (1.1f * Smooth(t / 0.35f)) : 1.5f * (1f - Smooth((t - 0.35f) / 0.65f));
            p.Root.LocalScale = new Vector3(MathF.Max(s, 0.001f));
            p.Root.LocalRotation = EulerAngles.ToQuaternion(0f, t * 90f, 0f);
        }).AddEndEvent(nameof(DestroyAfterAnimEnd.DestroyMySelf));
        c.DefaultState = burst;
        return c;
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
