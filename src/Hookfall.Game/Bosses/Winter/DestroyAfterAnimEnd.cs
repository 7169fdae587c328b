using Hookfall.Game.Core;

namespace Hookfall.Game.Bosses.Winter;

/// <summary>On an effect that removes itself: the end of its clip calls <see cref="DestroyMySelf"/>.</summary>
public sealed class DestroyAfterAnimEnd : MyBehaviour
{
    /// <summary>Animation event at the end of the effect's clip.</summary>
    public void DestroyMySelf() => Destroy(SceneObject);
}
