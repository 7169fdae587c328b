/*
 * Checks how the character turns and attacks when a throw is released, and what it does after a
 * throw on a won level. The first test calls CalculatingTrajectory directly to control the angle,
 * the second goes through the pointer as a player would. Both read progress from the animator's
 * current state.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Game.Player;

namespace Hookfall.Game.Tests.Player;

public sealed class ThrowAndWinTests
{
    /// <summary>
    /// Signed yaw: a left turn reads -45 and not 315.
    /// </summary>
    private static float Yaw(PlayerArena arena) => EulerAngles.DeltaAngle(0f, arena.Root.Transform.EulerAngles.Y);

    [Fact]
    public void A_throw_to_the_left_turns_at_once_while_one_90_degrees_right_takes_90_over_the_turn_speed_before_attacking()
    {
        using var arena = new PlayerArena();
        var control = arena.Control;

        control.CalculatingTrajectory(-5f, 5f);
        // No frame has run since the call, so the left turn is immediate.
        Assert.Equal(-45f, Yaw(arena), 1);
        arena.Host.RunFrames(2);
        Assert.Equal(PlayerAnimations.Attack, control.chAnimator!.CurrentState.Name);
        // Clears the throw by hand and returns the animator to Idle; otherwise the next call would
        // be ignored, and an Attack state could be left from this throw.
        control.inShooting = false;
        arena.Host.RunUntil(() => control.chAnimator.CurrentState.Name == PlayerAnimations.AttackHold, 2f);
        control.chAnimator.Play(PlayerAnimations.Idle);
        arena.Host.RunFrames(1);

        control.CalculatingTrajectory(5f, 0f);
        // At 360 degrees per second, for example, this would be 0.25 s. Halfway through, the
        // character must still be idle.
        var turn = 90f / control._rotatespeed;
        arena.Host.RunFor(turn * 0.5f);
        Assert.InRange(Yaw(arena), 10f, 89f);
        Assert.Equal(PlayerAnimations.Idle, control.chAnimator.CurrentState.Name);
        arena.Host.RunFor((turn * 0.5f) + 0.05f);
        Assert.Equal(90f, Yaw(arena), 1);
        Assert.Equal(PlayerAnimations.Attack, control.chAnimator.CurrentState.Name);

        // A second release during the throw changes nothing.
        control.CalculatingTrajectory(-5f, 5f);
        Assert.Equal(90f, control.StartAngleY, 1);
    }

    [Fact]
    public void After_a_won_level_the_returned_hook_turns_the_character_to_the_camera_to_dance_and_it_walks_no_more()
    {
        using var arena = new PlayerArena();
        var control = arena.Control;
        arena.Level.IWin = true;

        arena.ThrowAt(new Vector3(0f, 0f, 99.5f));
        arena.Host.RunUntil(() => control.chAnimator!.CurrentState.Name == PlayerAnimations.DanceStart, 4f, "the dance");
        arena.Host.RunFor(PlayerControl.WinTurnSeconds);

        var euler = arena.Root.Transform.EulerAngles;
        // Comparing through DeltaAngle makes equal angles match across the wrap, such as -10 and
        // 350.
        Assert.Equal(0f, EulerAngles.DeltaAngle(PlayerControl.WinPose.X, euler.X), 1);
        Assert.Equal(0f, EulerAngles.DeltaAngle(180f, euler.Y), 1);
        Assert.False(arena.Root.GetComponent<CharacterController>()!.Enabled);

        var at = arena.Root.Transform.Position;
        // Waits out the throw first, so that standing still is due to the win and not to
        // inShooting.
        arena.Host.RunUntil(() => !control.inShooting, 2f);
        arena.Host.Keys.Hold(Engine.Input.Key.D);
        arena.Host.RunFor(0.3f);
        Assert.Equal(at, arena.Root.Transform.Position);
    }
}
