using Raylib_cs;
using EngineAxis = Hookfall.Engine.Input.GamepadAxis;
using EngineButton = Hookfall.Engine.Input.GamepadButton;

namespace Hookfall.Raylib;

/// <summary>The engine's gamepad buttons and axes and the raylib ones they read from (the common pad layout).</summary>
public static class GamepadMap
{
    public static GamepadButton ToRaylib(EngineButton button) => button switch
    {
        EngineButton.A => GamepadButton.RightFaceDown,
        EngineButton.B => GamepadButton.RightFaceRight,
        EngineButton.X => GamepadButton.RightFaceLeft,
        EngineButton.Y => GamepadButton.RightFaceUp,
        EngineButton.LeftBumper => GamepadButton.LeftTrigger1,
        EngineButton.RightBumper => GamepadButton.RightTrigger1,
        EngineButton.Back => GamepadButton.MiddleLeft,
        EngineButton.Start => GamepadButton.MiddleRight,
        EngineButton.DpadUp => GamepadButton.LeftFaceUp,
        EngineButton.DpadDown => GamepadButton.LeftFaceDown,
        EngineButton.DpadLeft => GamepadButton.LeftFaceLeft,
        EngineButton.DpadRight => GamepadButton.LeftFaceRight,
        EngineButton.LeftStick => GamepadButton.LeftThumb,
        EngineButton.RightStick => GamepadButton.RightThumb,
        _ => GamepadButton.Unknown,
    };

    /// <summary>
    /// An axis as the engine reads it from raylib's value: the sticks' y turned so up is positive, the triggers moved
    /// from raylib's −1 (released) … 1 to 0 … 1.
    /// </summary>
    public static float FromRaylib(EngineAxis axis, float value) => axis switch
    {
        EngineAxis.LeftY or EngineAxis.RightY => Math.Clamp(-value, -1f, 1f),
        EngineAxis.LeftTrigger or EngineAxis.RightTrigger => Math.Clamp((value + 1f) * 0.5f, 0f, 1f),
        _ => Math.Clamp(value, -1f, 1f),
    };

    public static GamepadAxis ToRaylib(EngineAxis axis) => axis switch
    {
        EngineAxis.LeftX => GamepadAxis.LeftX,
        EngineAxis.LeftY => GamepadAxis.LeftY,
        EngineAxis.RightX => GamepadAxis.RightX,
        EngineAxis.RightY => GamepadAxis.RightY,
        EngineAxis.LeftTrigger => GamepadAxis.LeftTrigger,
        _ => GamepadAxis.RightTrigger,
    };
}
