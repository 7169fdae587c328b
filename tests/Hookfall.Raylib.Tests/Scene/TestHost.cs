using Hookfall.Engine.Hosting;

namespace Hookfall.Raylib.Tests.Scene;

/// <summary>A headless host over an empty scene.</summary>
internal static class TestHost
{
    public static GameHost Create() => new(w => w.Scenes.Register("Empty", _ => { }), "Empty");
}
