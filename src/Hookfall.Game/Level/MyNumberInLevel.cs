using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Level;

/// <summary>
/// On an enemy platform: registers it in the level's first empty platform slot on its first frame, names its
/// walking area after that slot and drops the net shortly after.
/// </summary>
public sealed class MyNumberInLevel : MyBehaviour
{
    internal const float NetLifetime = 1f;

    /// <summary>Authored: the object that is destroyed a second after the platform registers.</summary>
    public SceneObject? net;

    protected override void Start()
    {
        var controller = World.Find(GameNames.MainCamera)?.GetComponent<LevelController>();
        if (!Check.IsNotNull(controller, "No level controller for platform '{0}'", Name))
        {
            return;
        }

        var slot = SceneSlots.FirstEmpty(controller!.platforms);
        if (slot >= 0)
        {
            controller.platforms[slot] = SceneObject;
            if (Transform.ChildCount > 1)
            {
                Transform.GetChild(1).SceneObject.Name = GameNames.WalkingArea(slot + 1);
            }
        }

        if (net is not null)
        {
            World.Destroy(net, NetLifetime);
        }
    }
}
