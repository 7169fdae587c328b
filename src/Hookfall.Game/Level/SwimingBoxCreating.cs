using Hookfall.Game.Core;

namespace Hookfall.Game.Level;

/// <summary>
/// On the player platform: takes platform slot 2 on its first frame. The swimming boxes and shark lines it
/// creates across the water join it with the water hazards.
/// </summary>
public sealed partial class SwimingBoxCreating : MyBehaviour
{
    internal const int PlayerPlatformSlot = 2;

    protected override void Start()
    {
        var controller = World.Find(GameNames.MainCamera)?.GetComponent<LevelController>();
        if (controller is not null && controller.platforms.Length > PlayerPlatformSlot)
        {
            controller.platforms[PlayerPlatformSlot] = SceneObject;
        }
    }
}
