/*
 * Turns the lava boss's timeline settings into an animator controller, and does the same for its
 * missiles. Clip lengths and event times come from the settings, and the events name methods on
 * BossController or DestroyMissleAfterAnim, so the fight's logic runs from the clips. Control
 * comes back through triggers and the two hand-down bools, which pick the branch after a barrage
 * and decide when a hand lifts. Boss builds the body layer first, then calls AddHandLayer once per
 * hand and adds the flinch layer last.
 */
using Hookfall.Engine.Animation;
using Hookfall.Game.Bosses.Lava;
using static Hookfall.Game.Content.Templates.Bosses.LavaBossPoses;

namespace Hookfall.Game.Content.Templates.Bosses;

/// <summary>
/// The lava boss's fight as an animator controller built from the authored timeline. The body layer: dormant in
/// the lobby; on "LevelStart" it rises and claps; then round after round it drops a pair of minions, hurls its
/// missiles (closed: nothing hurts it), and brings its head down into the hook's plane — guarded behind the hands
/// that are still up, or open once both hands have fallen — then rises again. "Victory" sinks it into the lava.
/// One layer per hand plays its fall ("LeftHandFell", "RightHandFell") and its lift when the body rises; a last
/// layer plays the flinch of "TakeDamage". Every phase sets the two vulnerability flags to its own values.
/// </summary>
public static class LavaBossAnimations
{
    /// <summary>
    /// The constants from here to Gone name the body layer's states. Dormant, Rise and Barrage also
    /// hide the statically imported poses of the same names, so those poses must be written with
    /// LavaBossPoses in front.
    /// </summary>
    public const string Dormant = "Dormant";
    public const string Rise = "Rise";
    public const string Summon = "Summon";
    public const string Barrage = "Barrage";
    public const string GuardDown = "GuardDown";
    public const string Guarded = "Guarded";
    public const string OpenDown = "OpenDown";
    public const string Open = "Open";
    public const string RiseBack = "RiseBack";
    public const string Victory = "Victory";
    public const string Gone = "Gone";

    public const float FlinchSeconds = 0.45f;

    /// <summary>Share of a head-down clip at which the head meets the platform.</summary>
    public const float HeadLandsAt = 0.85f;

    /// <summary>
    /// Builds a new controller on each call. Clip lengths and event times are fixed at that moment,
    /// so a changed timeline needs a new controller.
    /// </summary>
    public static AnimatorController Boss(LavaBossSettings.Timeline t)
    {
        var c = new AnimatorController("LavaBoss");
        c.AddTrigger(BossController.LevelStart).AddTrigger(BossController.LeftHandFellTrigger).AddTrigger(BossController.RightHandFellTrigger)
            .AddTrigger(BossController.TakeDamageTrigger).AddTrigger(BossController.VictoryTrigger)
            .AddBool(BossController.LeftHandDown).AddBool(BossController.RightHandDown);

        // One array feeds both the barrage pose and the launch events, which keeps the arm
        // movement and the missiles on the same times.
        var shots = t.missileTimes.ToArray();
        var dormant = c.AddState(Dormant, 3f, loop: true).SetPose(p => Toward(p, q => Breathing(LavaBossPoses.Dormant, q, 0.6f), 0f));
        var rise = c.AddState(Rise, t.riseSeconds).SetPose(p => Toward(p, q => LavaBossPoses.Rise(q, t.clapAt), t.riseSeconds * 0.7f))
            .AddEvent(0f, nameof(BossController.PhaseClosed))
            .AddEvent(t.clapAt, nameof(BossController.StartAgr))
            .AddEvent(t.clapAt, nameof(BossController.VibrationLong));
        var summon = c.AddState(Summon, t.summonSeconds).SetPose(p => Toward(p, q => Summoning(q, t.rightDropAt, t.leftDropAt), 0.3f))
            .AddEvent(0f, nameof(BossController.PhaseClosed))
            .AddEvent(t.rightDropAt, nameof(BossController.InstatiateEnemyRight))
            .AddEvent(t.leftDropAt, nameof(BossController.InstatiateEnemyLeft));
        var barrage = c.AddState(Barrage, t.barrageSeconds).SetPose(p => Toward(p, q => LavaBossPoses.Barrage(q, shots), 0.3f))
            .AddEvent(0f, nameof(BossController.PhaseClosed));
        // One launch event per entry, in seconds from the start of the barrage; an empty list
        // gives a barrage without missiles.
        foreach (var at in shots)
        {
            barrage.AddEvent(at, nameof(BossController.LaunchMissle));
        }

        // The guard is needed because shots[0] would throw on an empty list. The laugh comes half
        // a second after the first entry but no later than the clip's end: a shot at 1.2 in a 1.5
        // second barrage gives 1.5, not 1.7.
        if (shots.Length > 0)
        {
            barrage.AddEvent(Math.Min(t.barrageSeconds, shots[0] + 0.5f), nameof(BossController.LaughAfterFirstShoot));
        }

        // Both head-down clips use this time for the pose and for HeadFall, so sound and movement
        // meet. With a clip of 1 second the head lands at 0.85 and rests for the last 0.15.
        var land = t.headDownSeconds * HeadLandsAt;
        var guardDown = c.AddState(GuardDown, t.headDownSeconds).SetPose(p => Toward(p, _ => Guard, land))
            .AddEvent(land, nameof(BossController.HeadFall))
            .AddEndEvent(nameof(BossController.PhaseGuarded));
        // PhaseGuarded is sent at the end of GuardDown and again here, so its handler has to bear
        // being called twice in a row.
        var guarded = c.AddState(Guarded, t.guardedSeconds).SetPose(p => Toward(p, q => Breathing(Guard, q, 0.5f), 0.3f))
            .AddEvent(0f, nameof(BossController.PhaseGuarded));
        var openDown = c.AddState(OpenDown, t.headDownSeconds).SetPose(p => Toward(p, _ => Low, land))
            .AddEvent(land, nameof(BossController.HeadFall))
            .AddEvent(land, nameof(BossController.VibrationLong))
            .AddEndEvent(nameof(BossController.PhaseOpen));
        // Open can be entered straight from Guarded, where OpenDown's end event has not run, so it
        // has to announce the open phase itself.
        var open = c.AddState(Open, t.openSeconds).SetPose(p => Toward(p, Dazed, 0.4f))
            .AddEvent(0f, nameof(BossController.PhaseOpen));
        // HandsRise comes just after the phase is closed; the Min keeps it inside a clip shorter
        // than 0.1 seconds.
        var riseBack = c.AddState(RiseBack, t.riseBackSeconds).SetPose(p => Toward(p, _ => Up, t.riseBackSeconds))
            .AddEvent(0f, nameof(BossController.PhaseClosed))
            .AddEvent(Math.Min(0.1f, t.riseBackSeconds), nameof(BossController.HandsRise));
        var victory = c.AddState(Victory, t.victorySeconds).SetPose(p => Toward(p, _ => Sunk, t.victorySeconds))
            .AddEvent(0f, nameof(BossController.PhaseClosed));
        var gone = c.AddState(Gone, 1f, loop: true).SetPose(p => Toward(p, _ => Sunk, 0f));
        c.DefaultState = dormant;

        dormant.AddTransition(rise).When(BossController.LevelStart);
        rise.AddTransition(summon).SetExitTime(1f);
        summon.AddTransition(barrage).SetExitTime(1f);
        // With both hands down the head comes down open. This branch has no exit time, while the
        // guarded one below waits for the end of the clip.
        barrage.AddTransition(openDown).WhenBool(BossController.LeftHandDown, true).WhenBool(BossController.RightHandDown, true);
        barrage.AddTransition(guardDown).SetExitTime(1f);
        guardDown.AddTransition(guarded).SetExitTime(1f);
        // When the second hand falls while the head is already down, the boss goes straight to
        // Open without repeating the head-down clip. If a hand is still up when the clip ends, it
        // rises again.
        guarded.AddTransition(open).WhenBool(BossController.LeftHandDown, true).WhenBool(BossController.RightHandDown, true);
        guarded.AddTransition(riseBack).SetExitTime(1f);
        openDown.AddTransition(open).SetExitTime(1f);
        open.AddTransition(riseBack).SetExitTime(1f);
        riseBack.AddTransition(summon).SetExitTime(1f);
        // Victory can interrupt any body state, so the fight may end in the middle of a clip. Gone
        // has no transition of its own and keeps the figure sunk.
        c.AddAnyStateTransition(victory).When(BossController.VictoryTrigger);
        victory.AddTransition(gone).SetExitTime(1f);

        AddHandLayer(c, "LeftHand", LavaBossTemplate.HandL, BossController.LeftHandFellTrigger, BossController.LeftHandDown, nameof(BossController.LeftHandLanded), FallenL, FallenTurnL, t);
        AddHandLayer(c, "RightHand", LavaBossTemplate.HandR, BossController.RightHandFellTrigger, BossController.RightHandDown, nameof(BossController.RightHandLanded), FallenR, FallenTurnR, t);

        // Still has no pose, so this layer leaves the figure alone between hits.
        var flinchLayer = c.AddLayer("Flinch");
        var still = flinchLayer.AddState("Still", 1f, loop: true);
        var flinch = flinchLayer.AddState("Flinch", FlinchSeconds).SetPose(p => LavaBossPoses.Flinch(p, FlinchSeconds));
        flinchLayer.DefaultState = still;
        still.AddTransition(flinch).When(BossController.TakeDamageTrigger);
        // A hit during a flinch starts it over: hits at 0 and 0.3 seconds end the flinch at 0.75.
        flinch.AddTransition(flinch).When(BossController.TakeDamageTrigger);
        flinch.AddTransition(still).SetExitTime(1f);
        return c;
    }

    /// <summary>
    /// Adds one hand's cycle of Up, Fall, Down and Lift. The trigger named by fell starts the fall,
    /// and the bool named by down holds the hand there, so that bool must be true by the time Down
    /// is reached or the hand lifts at once.
    /// </summary>
    private static void AddHandLayer(AnimatorController c, string name, string joint, string fell, string down, string landed, System.Numerics.Vector3 fallen, System.Numerics.Vector3 turn, LavaBossSettings.Timeline t)
    {
        var layer = c.AddLayer(name);
        // Up has no pose, which leaves the raised hand to the body layer.
        var up = layer.AddState("Up", 1f, loop: true);
        var fall = layer.AddState("Fall", t.handFallSeconds).SetPose(p => Hand(p, joint, fallen, turn, falling: true, t.handFallSeconds)).AddEndEvent(landed);
        // Uses the fall's own pose with a length of zero, so the lying hand matches the place
        // where the fall ended.
        var lying = layer.AddState("Down", 1f, loop: true).SetPose(p => Hand(p, joint, fallen, turn, falling: true, 0f));
        var lift = layer.AddState("Lift", t.handLiftSeconds).SetPose(p => Hand(p, joint, fallen, turn, falling: false, t.handLiftSeconds));
        layer.DefaultState = up;
        up.AddTransition(fall).When(fell);
        fall.AddTransition(lying).SetExitTime(1f);

        // A second catch on a side whose hand is already down changes nothing.
        lying.AddTransition(lying).When(fell);
        lying.AddTransition(lift).WhenBool(down, false);
        lift.AddTransition(up).SetExitTime(1f);
    }

    /// <summary>A missile: the warning and the fall, the burst, the smoke; then it is gone.</summary>
    public static AnimatorController Missile(LavaBossSettings.Missile m)
    {
        // The three clips run once, in order. Smoke has no transition out, so its end event is
        // what removes the missile.
        var c = new AnimatorController("LavaMissile");
        var fly = c.AddState(DestroyMissleAfterAnim.FlyState, m.flightSeconds).SetPose(p => LavaMissilePoses.Fly(p, m)).AddEndEvent(nameof(DestroyMissleAfterAnim.BoomSound));
        var burst = c.AddState("Burst", m.burstSeconds).SetPose(p => LavaMissilePoses.Burst(p, m)).AddEndEvent(nameof(DestroyMissleAfterAnim.BurstOver));
        var smoke = c.AddState("Smoke", m.fadeSeconds).SetPose(p => LavaMissilePoses.Smoke(p, m)).AddEndEvent(nameof(DestroyMissleAfterAnim.DestroyMissle));
        c.DefaultState = fly;
        fly.AddTransition(burst).SetExitTime(1f);
        burst.AddTransition(smoke).SetExitTime(1f);
        return c;
    }
}
