using Hookfall.Engine.Animation;
using Hookfall.Game.Enemies;

namespace Hookfall.Game.Content.Templates.Enemies;

/// <summary>
/// The enemy's animator controllers. The body: "Run" (bool) walks, "Attack" throws (the clip calls
/// <c>PrepareAnimEnd</c> at the release frame), "Return" reels in (its end calls <c>ReturnAnimEnd</c>), "Hit" flails
/// from anywhere, "InWater" swims. The splash: "InWater" (bool) plays the splash, whose end calls
/// <c>DropWaterEnd</c>. The ripples: "Swiming" starts them.
/// </summary>
public static class EnemyAnimations
{
    public const float AttackLength = 0.6f;

    /// <summary>Where in the attack clip the hook leaves the hand.</summary>
    public const float ThrowTime = 0.36f;

    public const float ReturnLength = 0.5f;

    public const float SplashLength = 0.5f;

    /// <summary>A piece thrown by the winter boss's crystal: it comes down flailing until "FallingEnd".</summary>
    public const string FallingEnd = "FallingEnd";

    /// <summary>How long an enemy dropped from the sky falls before it lands and walks (its end calls "FallingEnd").</summary>
    public const float DropLength = 1.1f;

    private static readonly Lazy<AnimatorController> s_mob = new(() => BuildMob(Arrival.Walks));
    private static readonly Lazy<AnimatorController> s_minion = new(() => BuildMob(Arrival.JumpsIn));
    private static readonly Lazy<AnimatorController> s_dropped = new(() => BuildMob(Arrival.Drops));
    private static readonly Lazy<AnimatorController> s_splash = new(BuildSplash);
    private static readonly Lazy<AnimatorController> s_ripples = new(BuildRipples);

    public static AnimatorController Mob => s_mob.Value;

    /// <summary>The enemy's controller for one that arrives in a jump: it starts in the air and lands on "FallingEnd".</summary>
    public static AnimatorController Minion => s_minion.Value;

    /// <summary>The enemy's controller for one dropped from the sky (the lava boss's minions): it starts in the fall clip, whose end calls "FallingEnd".</summary>
    public static AnimatorController Dropped => s_dropped.Value;

    public static AnimatorController Splash => s_splash.Value;

    public static AnimatorController Ripples => s_ripples.Value;

    private enum Arrival
    {
        Walks,
        JumpsIn,
        Drops,
    }

    private static AnimatorController BuildMob(Arrival arrival)
    {
        var c = new AnimatorController(arrival == Arrival.Walks ? "Enemy" : arrival.ToString());
        c.AddBool(EnemyNames.Run).AddTrigger(EnemyNames.Attack).AddTrigger(EnemyNames.Return).AddTrigger(EnemyNames.Hit).AddTrigger(EnemyNames.InWater);
        var idle = c.AddState("Idle", 1.6f, loop: true).SetPose(EnemyPoses.Idle);
        var run = c.AddState("Run", 0.5f, loop: true).SetPose(EnemyPoses.Run);
        var attack = c.AddState("Attack", AttackLength).SetPose(EnemyPoses.Attack).AddEvent(ThrowTime, nameof(EnemyShotAnimEnd.PrepareAnimEnd));
        var reel = c.AddState("Return", ReturnLength).SetPose(EnemyPoses.Return).AddEndEvent(nameof(EnemyShotAnimEnd.ReturnAnimEnd));
        var hit = c.AddState("Hit", 0.4f, loop: true).SetPose(EnemyPoses.Hit);
        var swim = c.AddState("InWater", 1f, loop: true).SetPose(EnemyPoses.InWater);
        c.DefaultState = idle;
        if (arrival == Arrival.JumpsIn)
        {
            c.AddTrigger(FallingEnd);
            var fly = c.AddState("Fly", 0.4f, loop: true).SetPose(EnemyPoses.Hit);
            fly.AddTransition(idle).When(FallingEnd);
            c.DefaultState = fly;
        }
        else if (arrival == Arrival.Drops)
        {
            var fall = c.AddState("Fall", DropLength).SetPose(EnemyPoses.Fall).AddEndEvent(FallingEnd);
            fall.AddTransition(idle).SetExitTime(1f);
            c.DefaultState = fall;
        }

        idle.AddTransition(run).WhenBool(EnemyNames.Run, true);
        run.AddTransition(idle).WhenBool(EnemyNames.Run, false);
        idle.AddTransition(attack).When(EnemyNames.Attack);
        run.AddTransition(attack).When(EnemyNames.Attack);
        attack.AddTransition(reel).When(EnemyNames.Return);
        reel.AddTransition(idle).SetExitTime(1f);
        c.AddAnyStateTransition(hit).When(EnemyNames.Hit);
        hit.AddTransition(swim).When(EnemyNames.InWater);
        return c;
    }

    private static AnimatorController BuildSplash()
    {
        var c = new AnimatorController("EnemySplash");
        c.AddBool(EnemyNames.InWater);
        var dry = c.AddState("Dry", 1f, loop: true);
        var splash = c.AddState("Splash", SplashLength).SetPose(SplashPose).AddEndEvent(nameof(DropWaterAnimEnd.DropWaterEnd));
        var calm = c.AddState("Calm", 1f, loop: true).SetPose(p => Scale(p, 0f));
        c.DefaultState = dry;
        dry.AddTransition(splash).WhenBool(EnemyNames.InWater, true);
        splash.AddTransition(calm).SetExitTime(1f);
        return c;
    }

    private static AnimatorController BuildRipples()
    {
        var c = new AnimatorController("EnemyRipples");
        c.AddTrigger(EnemyNames.Swiming);
        var still = c.AddState("Still", 1f, loop: true).SetPose(p => Scale(p, 0f));
        var ripple = c.AddState("Ripple", 0.9f, loop: true).SetPose(p => Scale(p, 0.6f + (0.6f * p.CycleTime)));
        c.DefaultState = still;
        still.AddTransition(ripple).When(EnemyNames.Swiming);
        return c;
    }

    /// <summary>The splash crown grows fast and sinks back.</summary>
    private static void SplashPose(AnimatorPose p)
    {
        var t = p.CycleTime;
        Scale(p, t < 0.3f ? t / 0.3f * 1.2f : 1.2f * (1f - ((t - 0.3f) / 0.7f)));
    }

    private static void Scale(AnimatorPose p, float s) => p.Root.LocalScale = new System.Numerics.Vector3(MathF.Max(s, 0.001f));
}
