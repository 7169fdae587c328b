using Hookfall.Game.Core;

namespace Hookfall.Game.Bosses;

/// <summary>On the honey of a hit: its clip's end takes it away.</summary>
public sealed class DestroyHoneyAfterEnd : MyBehaviour
{
    public void DestroyMe() => World.Destroy(SceneObject);
}
