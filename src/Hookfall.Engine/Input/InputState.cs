using System.Numerics;

namespace Hookfall.Engine.Input;

/// <summary>Input as behaviours read it: held, pressed-this-frame and released-this-frame, the pointer and the axes.</summary>
public sealed class InputState
{
    private readonly InputFrame _current = new();
    private readonly InputFrame _previous = new();
    private bool _first = true;

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public Vector2 PointerPosition => _current.PointerPosition;

    public bool PointerHeld => _current.PointerDown;

    public bool PointerPressed => _current.PointerDown && !_previous.PointerDown;

    public bool PointerReleased => !_current.PointerDown && _previous.PointerDown;

    /// <summary>Pointer movement since the last frame in pixels.</summary>
    public Vector2 PointerDelta => _current.PointerPosition - _previous.PointerPosition;

    public bool HasFocus => _current.HasFocus;

    public bool FocusChanged => !_first && _current.HasFocus != _previous.HasFocus;

    public bool QuitRequested => _current.QuitRequested;

    public Vector2 ScreenSize => _current.ScreenSize;

    public int ScreenWidth => (int)_current.ScreenSize.X;

    public int ScreenHeight => (int)_current.ScreenSize.Y;

    /// <summary>Accepted for compatibility with touch code; the desktop has one pointer.</summary>
    public bool MultiTouchEnabled { get; set; }

    public bool GamepadConnected => _current.GamepadConnected;

    /// <summary>
    /// Stick deflection below which the left stick adds nothing to "Horizontal" and "Vertical"; past it the axes
    /// rise from 0 so a light touch walks slowly.
    /// </summary>
    public float StickDeadZone { get; set; } = 0.2f;

    /// <summary>Some key or gamepad button went down in this frame.</summary>
    public bool AnyKeyPressed
    {
        get
        {
            for (var i = 1; i < InputFrame.KeyCount; i++)
            {
                if (_current.KeysDown[i] && !_previous.KeysDown[i])
                {
                    return true;
                }
            }

            for (var i = 0; i < InputFrame.GamepadButtonCount; i++)
            {
                if (_current.GamepadButtonsDown[i] && !_previous.GamepadButtonsDown[i])
                {
                    return true;
                }
            }

            return false;
        }
    }

    public bool GetKey(Key key) => _current.KeysDown[(int)key];

    public bool GetKeyDown(Key key) => _current.KeysDown[(int)key] && !_previous.KeysDown[(int)key];

    public bool GetKeyUp(Key key) => !_current.KeysDown[(int)key] && _previous.KeysDown[(int)key];

    public bool GetButton(GamepadButton button) => _current.GamepadButtonsDown[(int)button];

    public bool GetButtonDown(GamepadButton button) => _current.GamepadButtonsDown[(int)button] && !_previous.GamepadButtonsDown[(int)button];

    public bool GetButtonUp(GamepadButton button) => !_current.GamepadButtonsDown[(int)button] && _previous.GamepadButtonsDown[(int)button];

    /// <summary>The raw axis, with no dead zone.</summary>
    public float GetGamepadAxis(GamepadAxis axis) => _current.GamepadAxes[(int)axis];

    /// <summary>A stick as a vector (right and up positive) with a radial dead zone: zero inside it, then rising from 0 to 1.</summary>
    public Vector2 GetStick(bool right, float deadZone)
    {
        var raw = right
            ? new Vector2(GetGamepadAxis(GamepadAxis.RightX), GetGamepadAxis(GamepadAxis.RightY))
            : new Vector2(GetGamepadAxis(GamepadAxis.LeftX), GetGamepadAxis(GamepadAxis.LeftY));
        var length = raw.Length();
        if (length <= deadZone || length <= 0f)
        {
            return Vector2.Zero;
        }

        var scaled = MathF.Min(1f, (length - deadZone) / (1f - deadZone));
        return raw / length * scaled;
    }

    /// <summary>
    /// "Horizontal" (A/D, Left/Right, the left stick and the pad's cross) and "Vertical" (S/W, Down/Up, the same) in
    /// [−1, 1]; keys win over the stick. Other names read 0.
    /// </summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => KeysOrStick(Axis(Key.D, Key.Right, GamepadButton.DpadRight) - Axis(Key.A, Key.Left, GamepadButton.DpadLeft), GetStick(false, StickDeadZone).X),
        "Vertical" => KeysOrStick(Axis(Key.W, Key.Up, GamepadButton.DpadUp) - Axis(Key.S, Key.Down, GamepadButton.DpadDown), GetStick(false, StickDeadZone).Y),
        _ => 0f,
    };

    internal void Advance(IInputSource? source)
    {
        _current.CopyTo(_previous);
        source?.Poll(_current);
        if (_first)
        {
            _current.CopyTo(_previous);
            _previous.PointerDown = false;
            Array.Clear(_previous.KeysDown);
            Array.Clear(_previous.GamepadButtonsDown);
            _first = false;
        }
    }

    private static float KeysOrStick(float keys, float stick) => keys != 0f ? keys : stick;

    private float Axis(Key a, Key b, GamepadButton pad) => GetKey(a) || GetKey(b) || GetButton(pad) ? 1f : 0f;
}
