/*
 * Builds the animator controllers that SummerBossRig hands to the boss's body, swarm, block flash,
 * honey splat and falling drop. Each controller is built on first use and then shared, so a pose
 * keeps no state of its own and works only from the AnimatorPose it is given. TimeInState drives
 * the cyclic poses in seconds, while CycleTime drives the one-shot ones as a fraction from 0 to 1.
 * The body's poses all go through Set, which finds the joints by the paths that
 * SummerBossLook.Dress lays out, so joint names and nesting must agree on both sides.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Game.Bosses;
using Hookfall.Game.Enemies;
using N = Hookfall.Game.Content.Templates.Bosses.SummerBossNames;

namespace Hookfall.Game.Content.Templates.Bosses;

/// <summary>
/// The summer boss's animator controllers. The body: "Run" (bool) waddles, "Attack" rears up and flings the bees
/// out (the clip calls <c>AttackAnimEnd</c> at the release), then it holds its arms out until "Return" calls them
/// back (the clip's end calls <c>ReturnAnimEnd</c>); "Hit" flails from anywhere, "InWater" swims. The block
/// effect flashes on "DefActive"; the honey of a hit splats, lets a drop fall on "DropKarnel" and ends itself.
/// </summary>
public static class SummerBossAnimations
{
    /// <summary>
    /// Seconds. It must stay above ReleaseTime: Attack divides by 1 - ReleaseTime / AttackLength,
    /// which would be zero if the two were equal.
    /// </summary>
    public const float AttackLength = 0.9f;

    /// <summary>Where in the attack clip the bees are released.</summary>
    public const float ReleaseTime = 0.6f;

    /// <summary>
    /// Seconds. The Return pose runs on the clip's fraction, so a new value here changes its pace
    /// but not its shape.
    /// </summary>
    public const float ReturnLength = 0.6f;

    /// <summary>
    /// Seconds until the splat's end event. The drop hangs under the same root, so its 0.6 s fall
    /// has to finish within this time to be seen whole.
    /// </summary>
    public const float HoneyLength = 1.1f;

    /// <summary>
    /// SummerBossRig creates exactly this many bees, named Bee0 to Bee29, so the objects and the
    /// cached paths stay in step.
    /// </summary>
    public const int BeeCount = 30;

    // The swarm poses every bee every frame: their paths are made once.
    private static readonly string[] s_beePaths = Enumerable.Range(0, BeeCount).Select(i => N.Bees + "/" + N.Bee + i).ToArray();

    /// <summary>
    /// These build on first access, and every animator that asks gets the same controller. Changing
    /// one at run time would therefore change it for all its users.
    /// </summary>
    private static readonly Lazy<AnimatorController> s_body = new(BuildBody);
    private static readonly Lazy<AnimatorController> s_swarm = new(BuildSwarm);
    private static readonly Lazy<AnimatorController> s_shield = new(BuildShield);
    private static readonly Lazy<AnimatorController> s_honey = new(BuildHoney);
    private static readonly Lazy<AnimatorController> s_drop = new(BuildDrop);

    public static AnimatorController Body => s_body.Value;

    public static AnimatorController Swarm => s_swarm.Value;

    public static AnimatorController Shield => s_shield.Value;

    public static AnimatorController Honey => s_honey.Value;

    public static AnimatorController Drop => s_drop.Value;

    private static AnimatorController BuildBody()
    {
        var c = new AnimatorController("SummerBoss");
        c.AddBool(EnemyNames.Run).AddTrigger(EnemyNames.Attack).AddTrigger(EnemyNames.Return).AddTrigger(EnemyNames.Hit).AddTrigger(EnemyNames.InWater);
        var idle = c.AddState("Idle", 2f, loop: true).SetPose(Idle);
        var run = c.AddState("Run", 0.8f, loop: true).SetPose(Run);
        var attack = c.AddState("Attack", AttackLength).SetPose(Attack).AddEvent(ReleaseTime, nameof(MagnettoAnimEnd.AttackAnimEnd));
        // Loops because the length of the wait is not known here: only the Return trigger leads
        // on.
        var hold = c.AddState("AttackHold", 1f, loop: true).SetPose(Hold);
        var back = c.AddState("Return", ReturnLength).SetPose(Return).AddEndEvent(nameof(MagnettoAnimEnd.ReturnAnimEnd));
        var hit = c.AddState("Hit", 0.5f, loop: true).SetPose(Hit);
        var swim = c.AddState("InWater", 1.2f, loop: true).SetPose(Swim);
        c.DefaultState = idle;

        idle.AddTransition(run).WhenBool(EnemyNames.Run, true);
        run.AddTransition(idle).WhenBool(EnemyNames.Run, false);
        idle.AddTransition(attack).When(EnemyNames.Attack);
        run.AddTransition(attack).When(EnemyNames.Attack);
        attack.AddTransition(hold).SetExitTime(1f);
        // A Return that comes during the attack clip leads straight back, without passing through
        // AttackHold.
        attack.AddTransition(back).When(EnemyNames.Return);
        hold.AddTransition(back).When(EnemyNames.Return);
        back.AddTransition(idle).SetExitTime(1f);
        // Hit can interrupt every state. It then loops until InWater arrives, and swimming has no
        // transition of its own back to idle.
        c.AddAnyStateTransition(hit).When(EnemyNames.Hit);
        hit.AddTransition(swim).When(EnemyNames.InWater);
        return c;
    }

    /// <summary>The bees buzz about the swarm's centre, each on its own tilted orbit, wings a blur.</summary>
    private static AnimatorController BuildSwarm()
    {
        var c = new AnimatorController("Swarm");
        c.DefaultState = c.AddState("Buzz", 6f, loop: true).SetPose(p =>
        {
            var time = p.TimeInState;
            for (var i = 0; i < BeeCount; i++)
            {
                if (p.Child(s_beePaths[i]) is not { } bee)
                {
                    continue;
                }

                // Fixed per-bee orbit: a radius, a tilt, a speed and a phase spread by the golden angle.
                var k = i * 2.39996f;
                // Radius lies from 0.25 up to 0.65. For bee 1 it is 0.25 + 0.4 * 0.618 = 0.497.
                var radius = 0.25f + (0.4f * Frac(i * 0.618f));
                // The pace is 2.2 to 3.8 radians a second, and odd bees circle the other way, so
                // the cloud does not turn as one body.
                var speed = (2.2f + (1.6f * Frac(i * 0.377f))) * (i % 2 == 0 ? 1f : -1f);
                var a = k + (time * speed);
                var tilt = (Frac(i * 0.291f) - 0.5f) * 2.2f;
                var local = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius * tilt * 0.6f, MathF.Sin(a) * radius);
                // A quick bob of 0.12 on top of the orbit, shifted by the bee's own phase so that
                // they do not rise together.
                local.Y += 0.12f * MathF.Sin((time * 9f) + k);
                bee.LocalPosition = local;
                // Turns the bee's +Z along its path. At a = 0 it sits on +X and moves toward +Z,
                // so the yaw is 0; a bee circling backwards needs the extra half turn. The factor
                // converts radians to degrees.
                bee.LocalRotation = EulerAngles.ToQuaternion(0f, (-a * 57.29578f) + (speed > 0f ? 0f : 180f), 0f);
                if (bee.Find("Wings") is { } wings)
                {
                    var flap = MathF.Sin((time * 60f) + k);
                    // Squashes the wings' height between 0.3 and 1. Scaling the holder flaps both
                    // wings at once.
                    wings.LocalScale = new Vector3(1f, 0.3f + (0.7f * MathF.Abs(flap)), 1f);
                }
            }
        });
        return c;
    }

    private static AnimatorController BuildShield()
    {
        var c = new AnimatorController("DefShield");
        c.AddTrigger(DefParticle.DefActive);
        var off = c.AddState("Off", 1f, loop: true).SetPose(p => p.Root.LocalScale = new Vector3(0.001f));
        var flash = c.AddState("Flash", 0.35f).SetPose(p =>
        {
            var t = p.CycleTime;
            // Grows to 1.4 over the first 30% of the clip, then shrinks to nothing: 0.7 at t =
            // 0.15, 1.4 at 0.3 and 0.7 again at 0.65. The floor of 0.001 below keeps the scale
            // from reaching zero at either end.
            var s = t < 0.3f ? 1.4f * t / 0.3f : 1.4f * (1f - ((t - 0.3f) / 0.7f));
            p.Root.LocalScale = new Vector3(MathF.Max(s, 0.001f));
            p.Root.LocalRotation = EulerAngles.ToQuaternion(0f, t * 90f, 0f);
        });
        c.DefaultState = off;
        c.AddAnyStateTransition(flash).When(DefParticle.DefActive);
        flash.AddTransition(off).SetExitTime(1f);
        return c;
    }

    /// <summary>The honey splat swells and sinks; early on it asks for its drop, and its end removes it.</summary>
    private static AnimatorController BuildHoney()
    {
        var c = new AnimatorController("SummerBossHoney");
        c.DefaultState = c.AddState("Splat", HoneyLength)
            .SetPose(p =>
            {
                var t = p.CycleTime;
                // Swells to 1.2 in the first quarter, then sinks to 0.7 at the end, passing 0.95
                // at t = 0.625.
                var s = t < 0.25f ? 1.2f * t / 0.25f : 1.2f - (0.5f * ((t - 0.25f) / 0.75f));
                p.Root.LocalScale = new Vector3(MathF.Max(s, 0.001f));
            })
            .AddEvent(0.1f, nameof(DelayAfterAOE.StartDelay))
            .AddEndEvent(nameof(DestroyHoneyAfterEnd.DestroyMe));
        return c;
    }

    private static AnimatorController BuildDrop()
    {
        var c = new AnimatorController("HoneyDrop");
        c.AddTrigger(DelayAfterAOE.DropKarnel);
        var hang = c.AddState("Hang", 1f, loop: true).SetPose(p => p.Root.LocalPosition = new Vector3(0f, -0.2f, 0f));
        var fall = c.AddState("Drop", 0.6f).SetPose(p =>
        {
            var t = p.CycleTime;
            // Falls with the square of time, as under gravity: y is -0.2 at the start, which
            // matches Hang, -0.75 halfway and -2.4 at the end. Meanwhile the drop stretches to 1.6
            // times its height and thins to 0.6.
            p.Root.LocalPosition = new Vector3(0f, -0.2f - (2.2f * t * t), 0f);
            p.Root.LocalScale = new Vector3(1f - (0.4f * t), 1f + (0.6f * t), 1f - (0.4f * t));
        });
        c.DefaultState = hang;
        hang.AddTransition(fall).When(DelayAfterAOE.DropKarnel);
        return c;
    }

    private static void Idle(AnimatorPose p)
    {
        // One full sway takes 2 s, the length of the Idle state, so the loop closes without a
        // jump.
        var s = MathF.Sin(p.TimeInState * MathF.Tau / 2f);
        Set(p, bob: 0.03f * s, lean: 2f * s, roll: 0f, armL: 8f + (5f * s), armR: 8f - (5f * s), spread: 18f, legL: 0f, legR: 0f, head: 4f * s);
    }

    /// <summary>A heavy waddle: the whole body rolls from foot to foot.</summary>
    private static void Run(AnimatorPose p)
    {
        // The divisor is the Run state's length, so one clip is one pair of steps. Change both
        // together; Hit and Swim follow the same rule.
        var phase = p.TimeInState * MathF.Tau / 0.8f;
        var s = MathF.Sin(phase);
        // The body is highest as the legs pass each other and lowest at full stride: at 0.2 s s is
        // 1, the bob 0, the roll 7 and the legs stand at 28 and -28 degrees.
        Set(p, bob: 0.08f * MathF.Abs(MathF.Cos(phase)), lean: 6f, roll: 7f * s, armL: -20f * s, armR: 20f * s, spread: 25f, legL: 28f * s, legR: -28f * s, head: -3f);
    }

    /// <summary>Rears back with both arms over its head, then flings them forward at the release.</summary>
    private static void Attack(AnimatorPose p)
    {
        var t = p.CycleTime;
        var release = ReleaseTime / AttackLength;
        float arms;
        float lean;
        if (t < release)
        {
            var k = Smooth(t / release);
            arms = 180f * k;
            lean = -14f * k;
        }
        else
        {
            var k = Smooth((t - release) / (1f - release));
            // Goes on from 180 to 270 degrees while the lean swings from -14 to 16, the angles
            // around which Hold keeps the arms and torso.
            arms = 180f + (90f * k);
            lean = -14f + (30f * k);
        }

        // The head turns against the torso it hangs on, taking back 60% of the lean.
        Set(p, bob: 0f, lean: lean, roll: 0f, armL: arms, armR: arms, spread: 12f, legL: -10f, legR: 10f, head: -lean * 0.6f);
    }

    /// <summary>Arms held out toward the lane, shaking with effort while the bees are away.</summary>
    private static void Hold(AnimatorPose p)
    {
        var shake = 3f * MathF.Sin(p.TimeInState * 40f);
        Set(p, bob: 0f, lean: 16f, roll: 0f, armL: 270f + shake, armR: 270f - shake, spread: 20f, legL: -10f, legR: 10f, head: -8f);
    }

    private static void Return(AnimatorPose p)
    {
        var k = Smooth(p.CycleTime);
        // The arms go on round to 368 degrees instead of turning back. That is 8 degrees past a
        // full turn, where Idle starts them, and the spread likewise ends on Idle's 18.
        Set(p, bob: 0f, lean: 16f * (1f - k), roll: 0f, armL: 270f + (98f * k), armR: 270f + (98f * k), spread: 20f - (2f * k), legL: 0f, legR: 0f, head: 0f);
    }

    private static void Hit(AnimatorPose p)
    {
        var phase = p.TimeInState * MathF.Tau / 0.5f;
        var s = MathF.Sin(phase);
        var c = MathF.Cos(phase);
        Set(p, bob: 0.06f * s, lean: -20f, roll: 14f * c, armL: 150f + (45f * s), armR: 150f - (45f * s), spread: 40f, legL: 35f * c, legR: -35f * c, head: 12f * s);
    }

    private static void Swim(AnimatorPose p)
    {
        var phase = p.TimeInState * MathF.Tau / 1.2f;
        // One full arm turn per clip, with the right arm half a turn behind: at 0.3 s the arms are
        // at 90 and 270 degrees.
        var stroke = (p.TimeInState / 1.2f * 360f) % 360f;
        Set(p, bob: -0.3f + (0.05f * MathF.Sin(phase)), lean: 50f, roll: 10f * MathF.Sin(phase), armL: stroke, armR: (stroke + 180f) % 360f, spread: 20f, legL: 15f * MathF.Sin(phase * 2f), legR: -15f * MathF.Sin(phase * 2f), head: -40f);
    }

    /// <summary>
    /// Angles are in degrees. Each pose supplies all of them, so nothing is left over from the
    /// state before.
    /// </summary>
    private static void Set(AnimatorPose p, float bob, float lean, float roll, float armL, float armR, float spread, float legL, float legR, float head)
    {
        if (p.Child(N.Model) is { } model)
        {
            // Replaces the whole position, so the builder's ModelY has to be added again. The bob
            // is in the body's space and is not enlarged by ModelScale.
            model.LocalPosition = new Vector3(0f, SummerBossRig.ModelY + bob, 0f);
            model.LocalRotation = EulerAngles.ToQuaternion(0f, 0f, roll);
        }

        Turn(p, N.Model + "/" + N.Torso, lean, 0f);
        Turn(p, N.Model + "/" + N.Torso + "/" + N.Head, head, 0f);
        // The spread has opposite signs so that both arms open away from the trunk.
        Turn(p, N.Model + "/" + N.Torso + "/" + N.ArmL, armL, -spread);
        Turn(p, N.Model + "/" + N.Torso + "/" + N.ArmR, armR, spread);
        Turn(p, N.Model + "/" + N.LegL, legL, 0f);
        Turn(p, N.Model + "/" + N.LegR, legR, 0f);
    }

    /// <summary>
    /// Overwrites the joint's whole rotation with zero yaw; a path that finds nothing is skipped.
    /// </summary>
    private static void Turn(AnimatorPose p, string path, float pitch, float roll)
    {
        if (p.Child(path) is { } t)
        {
            t.LocalRotation = EulerAngles.ToQuaternion(pitch, 0f, roll);
        }
    }

    /// <summary>
    /// Eases in and out with zero slope at both ends: 0.25 gives 0.156 and 0.5 gives 0.5. The clamp
    /// holds the result within 0 to 1.
    /// </summary>
    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static float Frac(float x) => x - MathF.Floor(x);
}
