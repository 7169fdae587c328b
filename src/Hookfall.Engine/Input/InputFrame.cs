using System.Numerics;

namespace Hookfall.Engine.Input;

/// <summary>Raw input of one frame as an input source reports it.</summary>
public sealed class InputFrame
{
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public static readonly int GamepadButtonCount = Enum.GetValues<GamepadButton>().Length;

    public static readonly int GamepadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    public Vector2 PointerPosition { get; set; }

    public bool PointerDown { get; set; }

    public bool HasFocus { get; set; } = true;

    public bool QuitRequested { get; set; }

    public Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>Keys held during this frame, indexed by <see cref="Key"/>.</summary>
    public bool[] KeysDown { get; } = new bool[KeyCount];

    /// <summary>A gamepad is plugged in; its buttons and axes read as released and centred otherwise.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Gamepad buttons held during this frame, indexed by <see cref="GamepadButton"/>.</summary>
    public bool[] GamepadButtonsDown { get; } = new bool[GamepadButtonCount];

    /// <summary>Gamepad axes, indexed by <see cref="GamepadAxis"/>: sticks right and up positive, triggers 0 to 1.</summary>
    public float[] GamepadAxes { get; } = new float[GamepadAxisCount];

    public void CopyTo(InputFrame other)
    {
        other.PointerPosition = PointerPosition;
        other.PointerDown = PointerDown;
        other.HasFocus = HasFocus;
        other.QuitRequested = QuitRequested;
        other.ScreenSize = ScreenSize;
        Array.Copy(KeysDown, other.KeysDown, KeyCount);
        other.GamepadConnected = GamepadConnected;
        Array.Copy(GamepadButtonsDown, other.GamepadButtonsDown, GamepadButtonCount);
        Array.Copy(GamepadAxes, other.GamepadAxes, GamepadAxisCount);
    }
}
