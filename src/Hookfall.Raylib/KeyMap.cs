/*
 * Translates engine keys to raylib keys through an array indexed by the key's numeric value,
 * filled once by the static initializer. A lookup is then one bounds check and one read; a
 * negative key casts to a huge uint, fails that check and gives Null.
 */
using Hookfall.Engine.Input;
using Raylib_cs;

namespace Hookfall.Raylib;

/// <summary>The engine's keys and the raylib keys they read from.</summary>
public static class KeyMap
{
    private static readonly KeyboardKey[] s_map = Build();

    /// <summary>The raylib key for an engine key; <see cref="KeyboardKey.Null"/> for <see cref="Key.None"/>.</summary>
    public static KeyboardKey ToRaylib(Key key) => (uint)key < (uint)s_map.Length ? s_map[(int)key] : KeyboardKey.Null;

    private static KeyboardKey[] Build()
    {
        // The length must exceed the highest Key value, or the store below throws inside the
        // static initializer and the type becomes unusable.
        var map = new KeyboardKey[InputFrame.KeyCount];
        foreach (var key in Enum.GetValues<Key>())
        {
            // The range cases need both enums to number letters, digits and function keys
            // consecutively in the same order: Key.C is 2 past Key.A, so it gives KeyboardKey.A +
            // 2.
            map[(int)key] = key switch
            {
                Key.Escape => KeyboardKey.Escape,
                Key.Enter => KeyboardKey.Enter,
                Key.Space => KeyboardKey.Space,
                Key.Tab => KeyboardKey.Tab,
                Key.Backspace => KeyboardKey.Backspace,
                Key.Backquote => KeyboardKey.Grave,
                Key.Up => KeyboardKey.Up,
                Key.Down => KeyboardKey.Down,
                Key.Left => KeyboardKey.Left,
                Key.Right => KeyboardKey.Right,
                Key.LeftShift => KeyboardKey.LeftShift,
                Key.LeftControl => KeyboardKey.LeftControl,
                >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
                >= Key.Alpha0 and <= Key.Alpha9 => KeyboardKey.Zero + (key - Key.Alpha0),
                >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
                _ => KeyboardKey.Null,
            };
        }

        return map;
    }
}
