/*
 * Builds one state graph on first use and hands the same instance to every caller. PlayerControl
 * drives it through the PlayerNames parameters, while events at set times in the clips report
 * progress back. A throw runs Attack, AttackHold, Return and then Idle, and only the Return flag
 * ends the hold.
 */
using Hookfall.Engine.Animation;

namespace Hookfall.Game.Player;

/// <summary>
/// The character's animator controller: an entrance, idle and run, the throw with its release frame and its
/// reel-in, the fall and the victory dance. One controller serves every character.
/// </summary>
public static class PlayerAnimations
{
    public const string Appear = "Appear";
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Attack = "Attack";
    public const string AttackHold = "AttackHold";
    public const string Return = "Return";
    public const string LoseGame = "LoseGame";
    public const string DanceStart = "DanceStart";

    public const float AppearSeconds = 0.8f;
    /// <summary>
    /// Must stay longer than ReleaseSeconds, or the clip would end before its release event; now
    /// the release comes at 0.26 / 0.4, 65% of the way through.
    /// </summary>
    public const float AttackSeconds = 0.4f;

    /// <summary>The rod leaves the shoulder here, as the arm whips forward.</summary>
    public const float ReleaseSeconds = 0.26f;

    public const float ReturnSeconds = 0.3f;

    private static readonly Lazy<AnimatorController> s_controller = new(Build);

    public static AnimatorController Controller => s_controller.Value;

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Player");
        c.AddFloat(PlayerNames.MoveSpeedParameter, 1f)
            .AddBool(PlayerNames.RunParameter)
            .AddBool(PlayerNames.ReturnParameter)
            .AddTrigger(PlayerNames.AttackTrigger)
            .AddTrigger(PlayerNames.LoseGameTrigger)
            .AddTrigger(PlayerNames.DanceTrigger);

        var appear = c.AddState(Appear, AppearSeconds).SetPose(PlayerPoses.Appear).AddEndEvent("StartAnimEnd");
        var idle = c.AddState(Idle, 1.6f, loop: true).SetPose(PlayerPoses.Idle);
        var run = c.AddState(Run, 0.5f, loop: true).SetPose(PlayerPoses.Run);
        // PlayerControl writes speed / timing * stick length here: 4 / 4 * 0.5 gives 0.5, so at
        // half stick the 0.5 s cycle takes 1 s and the feet keep pace with the walk.
        run.SpeedParameter = PlayerNames.MoveSpeedParameter;
        var attack = c.AddState(Attack, AttackSeconds).SetPose(PlayerPoses.Attack).AddEvent(ReleaseSeconds, "PreAttackAnimEnd");
        var hold = c.AddState(AttackHold, 0.5f, loop: true).SetPose(PlayerPoses.AttackHold);
        var back = c.AddState(Return, ReturnSeconds).SetPose(PlayerPoses.Return).AddEndEvent("ReturnAnimEnd");
        var lose = c.AddState(LoseGame, 1.2f).SetPose(PlayerPoses.LoseGame);
        var dance = c.AddState(DanceStart, 0.9f, loop: true).SetPose(PlayerPoses.Dance);
        c.DefaultState = appear;

        appear.AddTransition(idle).SetExitTime(1f);
        idle.AddTransition(attack).When(PlayerNames.AttackTrigger);
        run.AddTransition(attack).When(PlayerNames.AttackTrigger);
        idle.AddTransition(run).WhenBool(PlayerNames.RunParameter, true);
        run.AddTransition(idle).WhenBool(PlayerNames.RunParameter, false);
        attack.AddTransition(hold).SetExitTime(1f);
        // CalculatingTrajectory clears this flag before each throw; left true, it would end the
        // next hold as soon as it began.
        hold.AddTransition(back).WhenBool(PlayerNames.ReturnParameter, true);
        back.AddTransition(idle).SetExitTime(1f);
        // Losing and dancing can cut into any state, even mid-throw, and neither state has a
        // transition of its own back to idle.
        c.AddAnyStateTransition(lose).When(PlayerNames.LoseGameTrigger);
        c.AddAnyStateTransition(dance).When(PlayerNames.DanceTrigger);
        return c;
    }
}
