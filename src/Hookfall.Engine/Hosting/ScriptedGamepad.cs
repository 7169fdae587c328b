/*
 * Turns a script's gamepad calls into changes on the shared ScriptedInput, which delivers them at
 * its next Poll. Press lasts one frame, while held buttons, sticks and triggers keep their value
 * until changed or until Unplug resets them. Every call but Unplug also marks the gamepad as
 * connected, so a script needs no plug-in step.
 */
using System.Numerics;
using Hookfall.Engine.Input;

namespace Hookfall.Engine.Hosting;

/// <summary>The host's gamepad: sticks right and up positive, triggers 0 to 1. Each call takes effect on the next frame.</summary>
public sealed class ScriptedGamepad
{
    private readonly ScriptedInput _input;

    internal ScriptedGamepad(ScriptedInput input) => _input = input;

    public void Press(GamepadButton button) => _input.TapButton(button);

    public void Hold(GamepadButton button) => _input.HoldButton(button, true);

    public void Release(GamepadButton button) => _input.HoldButton(button, false);

    public void LeftStick(Vector2 value)
    {
        _input.SetAxis(GamepadAxis.LeftX, value.X);
        _input.SetAxis(GamepadAxis.LeftY, value.Y);
    }

    public void RightStick(Vector2 value)
    {
        _input.SetAxis(GamepadAxis.RightX, value.X);
        _input.SetAxis(GamepadAxis.RightY, value.Y);
    }

    public void Trigger(bool right, float value) => _input.SetAxis(right ? GamepadAxis.RightTrigger : GamepadAxis.LeftTrigger, value);

    public void Unplug() => _input.SetGamepadConnected(false);
}
