using Hookfall.Game.Core;

namespace Hookfall.Game.Level;

/// <summary>On everything a level makes besides platforms, enemies and the player: registers it so it goes with the level.</summary>
public sealed class MyNumberInClone : MyBehaviour
{
    protected override void Start()
    {
        var controller = World.Find(GameNames.MainCamera)?.GetComponent<LevelController>();
        if (controller is null)
        {
            return;
        }

        var slot = SceneSlots.FirstEmpty(controller.clones);
        if (slot >= 0)
        {
            controller.clones[slot] = SceneObject;
        }
    }
}
