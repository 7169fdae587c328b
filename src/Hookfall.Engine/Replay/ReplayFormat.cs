using System.Globalization;
using System.Numerics;
using System.Text;
using Hookfall.Engine.Input;

namespace Hookfall.Engine.Replay;

/// <summary>
/// The replay file: UTF-8 text, one record a line, so it stays small and can be read in a text editor.
/// <code>
/// hookfall-replay 1            magic and version
/// build 0.1.0+3f2a…            the build it was made on
/// seed 12345
/// start 639012345678901234     wall-clock start, 100-ns ticks
/// arg --level                  one line per command-line word of the run
/// screen 540 960
/// prefs {"level":…}            the save the run started from (absent: none)
/// f 0.016666668 p:270,480 d:1 +A   one frame: its seconds, then what changed in the input since the frame before
/// r 120                        120 more frames like the last one with no change
/// c 600 L3 C120 …              a checkpoint: the game's state digest after that frame
/// end 1843 level 4 coins 240   how many frames were recorded and how the run ended
/// </code>
/// A change is <c>p:X,Y</c> (pointer), <c>d:0|1</c> (pointer button), <c>+Key</c> / <c>-Key</c>, <c>F:0|1</c> (focus),
/// <c>Q:1</c> (quit), <c>s:W,H</c> (window size), <c>G:0|1</c> (gamepad), <c>g+Button</c> / <c>g-Button</c>,
/// <c>a:Axis=V</c>.
/// </summary>
public static class ReplayFormat
{
    public const string Magic = "hookfall-replay";
    public const int Version = 1;

    private static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;

    public static string Number(float value) => value.ToString("R", s_invariant);

    /// <summary>The changes from <paramref name="before"/> to <paramref name="now"/>, space-separated; empty when nothing changed.</summary>
    public static void AppendChanges(StringBuilder line, InputFrame before, InputFrame now)
    {
        if (now.PointerPosition != before.PointerPosition)
        {
            line.Append(" p:").Append(Number(now.PointerPosition.X)).Append(',').Append(Number(now.PointerPosition.Y));
        }

        Flag(line, "d", before.PointerDown, now.PointerDown);
        Flag(line, "F", before.HasFocus, now.HasFocus);
        Flag(line, "Q", before.QuitRequested, now.QuitRequested);
        if (now.ScreenSize != before.ScreenSize)
        {
            line.Append(" s:").Append(Number(now.ScreenSize.X)).Append(',').Append(Number(now.ScreenSize.Y));
        }

        for (var i = 0; i < InputFrame.KeyCount; i++)
        {
            if (now.KeysDown[i] != before.KeysDown[i])
            {
                line.Append(now.KeysDown[i] ? " +" : " -").Append((Key)i);
            }
        }

        Flag(line, "G", before.GamepadConnected, now.GamepadConnected);
        for (var i = 0; i < InputFrame.GamepadButtonCount; i++)
        {
            if (now.GamepadButtonsDown[i] != before.GamepadButtonsDown[i])
            {
                line.Append(now.GamepadButtonsDown[i] ? " g+" : " g-").Append((GamepadButton)i);
            }
        }

        for (var i = 0; i < InputFrame.GamepadAxisCount; i++)
        {
            if (now.GamepadAxes[i] != before.GamepadAxes[i])
            {
                line.Append(" a:").Append((GamepadAxis)i).Append('=').Append(Number(now.GamepadAxes[i]));
            }
        }
    }

    /// <summary>Applies one change token to <paramref name="frame"/>; false when the token means nothing.</summary>
    public static bool ApplyChange(string token, InputFrame frame)
    {
        if (token.Length < 2)
        {
            return false;
        }

        switch (token[0])
        {
            case '+' or '-':
                if (!Enum.TryParse<Key>(token.AsSpan(1), out var key) || !Enum.IsDefined(key))
                {
                    return false;
                }

                frame.KeysDown[(int)key] = token[0] == '+';
                return true;
            case 'g' when token[1] is '+' or '-':
                if (!Enum.TryParse<GamepadButton>(token.AsSpan(2), out var button) || !Enum.IsDefined(button))
                {
                    return false;
                }

                frame.GamepadButtonsDown[(int)button] = token[1] == '+';
                return true;
        }

        if (token[1] != ':')
        {
            return false;
        }

        var value = token[2..];
        switch (token[0])
        {
            case 'p' when Pair(value, out var p):
                frame.PointerPosition = p;
                return true;
            case 's' when Pair(value, out var s):
                frame.ScreenSize = s;
                return true;
            case 'd' or 'F' or 'Q' or 'G' when value is "0" or "1":
                var on = value == "1";
                switch (token[0])
                {
                    case 'd': frame.PointerDown = on; break;
                    case 'F': frame.HasFocus = on; break;
                    case 'Q': frame.QuitRequested = on; break;
                    default: frame.GamepadConnected = on; break;
                }

                return true;
            case 'a':
                var eq = value.IndexOf('=', StringComparison.Ordinal);
                if (eq > 0 && Enum.TryParse<GamepadAxis>(value.AsSpan(0, eq), out var axis) && Enum.IsDefined(axis)
                    && float.TryParse(value.AsSpan(eq + 1), NumberStyles.Float, s_invariant, out var v) && float.IsFinite(v))
                {
                    frame.GamepadAxes[(int)axis] = v;
                    return true;
                }

                return false;
            default:
                return false;
        }
    }

    public static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, s_invariant, out value) && float.IsFinite(value);

    private static bool Pair(string text, out Vector2 value)
    {
        value = default;
        var comma = text.IndexOf(',', StringComparison.Ordinal);
        if (comma <= 0 || !TryNumber(text[..comma], out var x) || !TryNumber(text[(comma + 1)..], out var y))
        {
            return false;
        }

        value = new Vector2(x, y);
        return true;
    }

    private static void Flag(StringBuilder line, string name, bool before, bool now)
    {
        if (before != now)
        {
            line.Append(' ').Append(name).Append(':').Append(now ? '1' : '0');
        }
    }
}
