using System.Numerics;
using Hookfall.Engine.Input;

namespace Hookfall.Engine.Hosting;

/// <summary>Input the headless host plays into the world: a pointer, keys and focus.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputFrame _state = new();
    private readonly HashSet<Key> _tapped = new();
    private readonly HashSet<Key> _releaseNext = new();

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

    public void PointerRelease() => _state.PointerDown = false;

    /// <summary>The key is down for exactly one frame.</summary>
    public void TapKey(Key key) => _tapped.Add(key);

    public void HoldKey(Key key, bool down) => _state.KeysDown[(int)key] = down;

    public void SetFocus(bool focus) => _state.HasFocus = focus;

    public void RequestQuit() => _state.QuitRequested = true;

    public void Poll(InputFrame frame)
    {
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
        _state.CopyTo(frame);
    }
}
