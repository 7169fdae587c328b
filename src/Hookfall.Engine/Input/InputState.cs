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

    public bool GetKey(Key key) => _current.KeysDown[(int)key];

    public bool GetKeyDown(Key key) => _current.KeysDown[(int)key] && !_previous.KeysDown[(int)key];

    public bool GetKeyUp(Key key) => !_current.KeysDown[(int)key] && _previous.KeysDown[(int)key];

    /// <summary>"Horizontal" (A/D, Left/Right) and "Vertical" (S/W, Down/Up) in [−1, 1]; other names read 0.</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Axis(Key.D, Key.Right) - Axis(Key.A, Key.Left),
        "Vertical" => Axis(Key.W, Key.Up) - Axis(Key.S, Key.Down),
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
            _first = false;
        }
    }

    private float Axis(Key a, Key b) => GetKey(a) || GetKey(b) ? 1f : 0f;
}
