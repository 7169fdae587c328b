/*
 * Checks the translation between raylib's gamepad values and the engine's. ToRaylib turns an
 * engine button into the raylib button to poll, and FromRaylib turns a raw axis reading into the
 * engine's range.
 */
using Hookfall.Raylib;
using RaylibButton = Raylib_cs.GamepadButton;
using EngineAxis = Hookfall.Engine.Input.GamepadAxis;
using EngineButton = Hookfall.Engine.Input.GamepadButton;

namespace Hookfall.Raylib.Tests.Drawing;

public sealed class GamepadMapTests
{
    [Fact]
    public void Every_engine_button_reads_its_own_raylib_button_with_a_at_the_bottom_and_b_at_the_right_of_the_face()
    {
        var mapped = Enum.GetValues<EngineButton>().Select(GamepadMap.ToRaylib).ToArray();

        Assert.DoesNotContain(RaylibButton.Unknown, mapped);
        // Two engine buttons sharing one raylib button would make the counts differ.
        Assert.Equal(mapped.Length, mapped.Distinct().Count());
        Assert.Equal(RaylibButton.RightFaceDown, GamepadMap.ToRaylib(EngineButton.A));
        Assert.Equal(RaylibButton.RightFaceRight, GamepadMap.ToRaylib(EngineButton.B));
    }

    /// <summary>
    /// Stick Y changes sign, triggers go through (v + 1) / 2, so 0 becomes 0.5, and a reading of 3
    /// is limited to 1.
    /// </summary>
    [Theory]
    [InlineData(EngineAxis.LeftX, 0.5f, 0.5f)]
    [InlineData(EngineAxis.LeftY, -1f, 1f)]
    [InlineData(EngineAxis.RightY, 0.25f, -0.25f)]
    [InlineData(EngineAxis.LeftTrigger, -1f, 0f)]
    [InlineData(EngineAxis.RightTrigger, 1f, 1f)]
    [InlineData(EngineAxis.RightTrigger, 0f, 0.5f)]
    [InlineData(EngineAxis.RightX, 3f, 1f)]
    public void Sticks_read_up_as_positive_and_triggers_run_from_released_0_to_full_1(EngineAxis axis, float raylib, float engine) =>
        Assert.Equal(engine, GamepadMap.FromRaylib(axis, raylib), 4);
}
