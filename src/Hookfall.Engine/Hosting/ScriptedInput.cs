/*
 * Holds the input state a script builds up between frames and copies it into the world's frame on
 * each Poll. The pointer, held keys, axes and focus are written straight into that state and last
 * until changed, so of several writes between two polls only the last is seen. Taps wait in a set
 * instead: one Poll turns them on and queues their release, and the following Poll turns them off.
 */
using System.Numerics;
using Hookfall.Engine.Input;

namespace Hookfall.Engine.Hosting;

/// <summary>Input the headless host plays into the world: a pointer, keys, a gamepad and focus.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputFrame _state = new();
    private readonly HashSet<Key> _tapped = new();
    private readonly HashSet<Key> _releaseNext = new();
    private readonly HashSet<GamepadButton> _tappedButtons = new();
    private readonly HashSet<GamepadButton> _releaseButtonsNext = new();

    public ScriptedInput(Vector2 screenSize) => _state.ScreenSize = screenSize;

    public Vector2 ScreenSize
    {
        get => _state.ScreenSize;
        set => _state.ScreenSize = value;
    }

    public void PointerPress(Vector2 position)
    {
        _state.PointerPosition = position;
        _state.PointerDown = true;
    }

    public void PointerMove(Vector2 position) => _state.PointerPosition = position;

    /// <summary>
    /// A press and release with no Poll between them leave the pointer up, so the press goes
    /// unseen; run a frame in between.
    /// </summary>
    public void PointerRelease() => _state.PointerDown = false;

    /// <summary>The key is down for exactly one frame.</summary>
    public void TapKey(Key key) => _tapped.Add(key);

    public void HoldKey(Key key, bool down) => _state.KeysDown[(int)key] = down;

    public void SetFocus(bool focus) => _state.HasFocus = focus;

    /// <summary>Plugs the scripted gamepad in or out; unplugging releases its buttons and centres its axes.</summary>
    public void SetGamepadConnected(bool connected)
    {
        _state.GamepadConnected = connected;
        // Poll copies the arrays whether or not a gamepad is connected, so they must be emptied
        // here to read as released and centred.
        if (!connected)
        {
            Array.Clear(_state.GamepadButtonsDown);
            Array.Clear(_state.GamepadAxes);
        }
    }

    public void HoldButton(GamepadButton button, bool down)
    {
        _state.GamepadConnected = true;
        _state.GamepadButtonsDown[(int)button] = down;
    }

    /// <summary>The button is down for exactly one frame.</summary>
    public void TapButton(GamepadButton button)
    {
        _state.GamepadConnected = true;
        _tappedButtons.Add(button);
    }

    public void SetAxis(GamepadAxis axis, float value)
    {
        _state.GamepadConnected = true;
        _state.GamepadAxes[(int)axis] = value;
    }

    /// <summary>
    /// Nothing here resets the flag, so every later Poll reports the quit too.
    /// </summary>
    public void RequestQuit() => _state.QuitRequested = true;

    public void Poll(InputFrame frame)
    {
        // Old taps are released before new ones are applied. A key tapped before polls 1 and 2 is
        // cleared and set again in poll 2, so it stays down for both frames and comes up in poll
        // 3.
        foreach (var key in _releaseNext)
        {
            _state.KeysDown[(int)key] = false;
        }

        _releaseNext.Clear();
        foreach (var key in _tapped)
        {
            _state.KeysDown[(int)key] = true;
            _releaseNext.Add(key);
        }

        _tapped.Clear();
        foreach (var button in _releaseButtonsNext)
        {
            _state.GamepadButtonsDown[(int)button] = false;
        }

        _releaseButtonsNext.Clear();
        foreach (var button in _tappedButtons)
        {
            _state.GamepadButtonsDown[(int)button] = true;
            _releaseButtonsNext.Add(button);
        }

        _tappedButtons.Clear();
        // Copies values and array contents, so later script calls leave the caller's frame
        // unchanged until the next Poll.
        _state.CopyTo(frame);
    }
}
