namespace Hookfall.Engine.Input;

/// <summary>Buttons of the first gamepad, named by their place on a common pad (A at the bottom of the right face).</summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    LeftBumper,
    RightBumper,
    Back,
    Start,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftStick,
    RightStick,
}
