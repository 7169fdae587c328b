namespace Hookfall.Engine.Input;

/// <summary>Axes of the first gamepad: sticks in [−1, 1] with right and up positive, triggers in [0, 1].</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
