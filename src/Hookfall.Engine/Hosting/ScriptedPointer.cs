using System.Numerics;

namespace Hookfall.Engine.Hosting;

/// <summary>The host's pointer in window pixels (origin top left). Each call takes effect on the next frame.</summary>
public sealed class ScriptedPointer
{
    private readonly ScriptedInput _input;

    internal ScriptedPointer(ScriptedInput input) => _input = input;

    public void Press(float x, float y) => _input.PointerPress(new Vector2(x, y));

    public void Drag(float x, float y) => _input.PointerMove(new Vector2(x, y));

    public void Release() => _input.PointerRelease();
}
