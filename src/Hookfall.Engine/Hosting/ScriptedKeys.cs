using Hookfall.Engine.Input;

namespace Hookfall.Engine.Hosting;

/// <summary>The host's keyboard. <see cref="Press"/> taps a key for one frame.</summary>
public sealed class ScriptedKeys
{
    private readonly ScriptedInput _input;

    internal ScriptedKeys(ScriptedInput input) => _input = input;

    public void Press(Key key) => _input.TapKey(key);

    public void Hold(Key key) => _input.HoldKey(key, true);

    public void Release(Key key) => _input.HoldKey(key, false);
}
