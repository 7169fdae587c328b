using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;

namespace Hookfall.Engine.Tests.Core;

/// <summary>A headless host over an empty scene, for engine tests.</summary>
internal static class TestWorld
{
    public static GameHost Create(Action<World>? configure = null) =>
        new(w =>
        {
            w.Scenes.Register("Empty", _ => { });
            configure?.Invoke(w);
        }, "Empty");
}
