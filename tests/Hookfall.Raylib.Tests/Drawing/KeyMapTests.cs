/*
 * Checks that KeyMap.ToRaylib gives each engine key except None a raylib key of its own, then
 * spot-checks letters, digits and special keys.
 */
using Hookfall.Engine.Input;
using Raylib_cs;

namespace Hookfall.Raylib.Tests.Drawing;

public sealed class KeyMapTests
{
    [Fact]
    public void Every_engine_key_reads_its_own_raylib_key()
    {
        // None stands for no key, so it is exempt from the rule against Null.
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        var mapped = keys.Select(KeyMap.ToRaylib).ToArray();
        Assert.DoesNotContain(KeyboardKey.Null, mapped);
        Assert.Equal(mapped.Length, mapped.Distinct().Count());
        Assert.Equal(
            new[] { KeyboardKey.Escape, KeyboardKey.A, KeyboardKey.Z, KeyboardKey.Zero, KeyboardKey.Nine, KeyboardKey.F11, KeyboardKey.Grave, KeyboardKey.Left },
            new[] { Key.Escape, Key.A, Key.Z, Key.Alpha0, Key.Alpha9, Key.F11, Key.Backquote, Key.Left }.Select(KeyMap.ToRaylib));
    }
}
