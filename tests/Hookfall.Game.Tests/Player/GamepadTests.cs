/*
 * Plays with a simulated gamepad and no other input. The first two tests use a PlayerArena to
 * check walking, aiming and throwing, and the last uses a FlowFixture to go from the start of a
 * level to the pause window and back.
 */
using System.Numerics;
using Hookfall.Engine.Input;

namespace Hookfall.Game.Tests.Player;

public sealed class GamepadTests
{
    /// <summary>
    /// A push of 0.15 lies in the dead zone and moves nothing. A full push moves 1.5 to 2.5 units
    /// in half a second, and -0.6 moves less, to the left.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 1.5f, 2.5f)]
    [InlineData(-0.6f, 0f, -1.6f, -0.6f)]
    public void The_left_stick_walks_past_its_dead_zone_and_a_light_touch_walks_slower(float x, float y, float minMoved, float maxMoved)
    {
        using var arena = new PlayerArena();
        var start = arena.Root.Transform.Position;

        arena.Host.Gamepad.LeftStick(new Vector2(x, y));
        arena.Host.RunFor(0.5f);
        arena.Host.Gamepad.LeftStick(Vector2.Zero);
        // Gives the character time to come to rest after the stick is centred, before the distance
        // is measured.
        arena.Host.RunFor(0.2f);

        var moved = arena.Root.Transform.Position.X - start.X;
        Assert.InRange(moved, minMoved - 0.01f, maxMoved + 0.01f);
    }

    [Fact]
    public void The_right_stick_draws_the_line_ahead_the_trigger_throws_and_a_centred_stick_with_a_throws_straight_ahead()
    {
        using var arena = new PlayerArena();
        var aiming = arena.Panels.Aiming;

        arena.Host.Gamepad.RightStick(new Vector2(0.5f, 1f));
        arena.Host.RunFrames(2);
        Assert.True(aiming.IsPressed);
        Assert.True(aiming.points[1].Z > aiming.points[0].Z + 3f, "the line runs ahead of the character");
        Assert.True(aiming.points[1].X > aiming.points[0].X, "and to the right with the stick");

        arena.Host.Gamepad.Trigger(right: true, 1f);
        arena.Host.RunFrames(2);
        Assert.False(aiming.IsPressed);
        Assert.True(arena.Control.inShooting);
        Assert.True(arena.Control.StartAngleY > 5f);

        // Trigger and stick go back to neutral first, so the next throw can come only from A and
        // has no aim to follow. That is why its angle is 0, where the aimed throw was above 5.
        arena.Host.Gamepad.Trigger(right: true, 0f);
        arena.Host.Gamepad.RightStick(Vector2.Zero);
        // A new throw needs the hook back, so the test waits for that rather than for a fixed
        // time.
        arena.Host.RunUntil(() => !arena.Control.inShooting, 5f, "the hook back");
        arena.Host.RunFor(0.5f);
        arena.Host.Gamepad.Press(GamepadButton.A);
        arena.Host.RunFrames(2);
        Assert.True(arena.Control.inShooting);
        Assert.Equal(0f, arena.Control.StartAngleY, 0);
    }

    [Fact]
    public void A_pad_alone_plays_a_into_the_level_b_to_the_pause_window_and_a_back_to_the_game()
    {
        using var f = new Flow.FlowFixture(record: r => (r.levelNum, r.nextLvl) = (8, true));

        f.Host.Gamepad.Press(GamepadButton.A);
        // The player appearing shows that A has started the level, which B can then pause.
        f.Host.RunUntil(() => f.World.FindWithTag(Hookfall.Game.Core.GameNames.Player) is not null, 2f, "the player");
        f.Host.RunFor(1f);

        f.Host.Gamepad.Press(GamepadButton.B);
        f.RunUntilShown(Hookfall.Game.Level.LevelPause.WindowName);
        // The open window stops game time, and closing it must bring the scale back to 1.
        Assert.Equal(0f, f.World.Time.TimeScale);

        f.Host.Gamepad.Press(GamepadButton.A);
        f.Host.RunUntil(() => !f.Controller.Pause.IsOpen, 3f, "the pause window to close");
        Assert.Equal(1f, f.World.Time.TimeScale);
        // The window could also close by leaving the level, so the level must still count as
        // started.
        Assert.True(f.Controller._levelIsStart, "A resumes rather than leaving");
    }
}
