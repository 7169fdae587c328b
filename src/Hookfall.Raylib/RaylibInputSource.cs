using System.Numerics;
using Hookfall.Engine.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hookfall.Raylib;

/// <summary>
/// The window's input as the engine reads it: the left mouse button is the single pointer (window pixels, origin
/// top left), keys map through <see cref="KeyMap"/>, the first gamepad through <see cref="GamepadMap"/>, window
/// focus (and not being minimised) is the application's focus, and closing the window asks the game to quit.
/// raylib reads events at the end of each drawn frame.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private bool _quitRequested;
    private bool _everFocused;

    /// <summary>Makes the next poll report a quit, the way closing the window does.</summary>
    public void RequestQuit() => _quitRequested = true;

    public void Poll(InputFrame frame)
    {
        frame.ScreenSize = new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        frame.PointerPosition = Rl.GetMousePosition();
        frame.PointerDown = Rl.IsMouseButtonDown(MouseButton.Left);
        var keys = frame.KeysDown;
        for (var i = 1; i < keys.Length; i++)
        {
            keys[i] = Rl.IsKeyDown(KeyMap.ToRaylib((Key)i));
        }

        PollGamepad(frame);

        // A window that has never had focus (a display with no window manager, as under Xvfb) counts as in front;
        // once it has had focus, losing it or being minimised sends the game to the background.
        var focused = Rl.IsWindowFocused();
        _everFocused |= focused;
        frame.HasFocus = !Rl.IsWindowMinimized() && (focused || !_everFocused);
        frame.QuitRequested = _quitRequested || Rl.WindowShouldClose();
    }

    // The first pad only; one that is not plugged in reads as released and centred.
    private static void PollGamepad(InputFrame frame)
    {
        const int pad = 0;
        frame.GamepadConnected = Rl.IsGamepadAvailable(pad);
        for (var i = 0; i < InputFrame.GamepadButtonCount; i++)
        {
            frame.GamepadButtonsDown[i] = frame.GamepadConnected && Rl.IsGamepadButtonDown(pad, GamepadMap.ToRaylib((Engine.Input.GamepadButton)i));
        }

        for (var i = 0; i < InputFrame.GamepadAxisCount; i++)
        {
            var axis = (Engine.Input.GamepadAxis)i;
            frame.GamepadAxes[i] = frame.GamepadConnected ? GamepadMap.FromRaylib(axis, Rl.GetGamepadAxisMovement(pad, GamepadMap.ToRaylib(axis))) : 0f;
        }
    }
}
