using Hookfall.Engine.Animation;
using Hookfall.Game.Core;
using Hookfall.Game.Level;

namespace Hookfall.Game.Debug.Cheats;

/// <summary>In the level scene: the cheat panel's level jumps go through it, behind the loader curtain.</summary>
public sealed class CheaterLoader : MyBehaviour
{
    /// <summary>The scene's curtain; "HideScene" closes it and the level behind it is built anew.</summary>
    public Animator? _loaderAnimator;

    public static CheaterLoader? Instance => WorldSingleton<CheaterLoader>.Live();

    /// <summary>Makes <paramref name="levelNumber"/> the level to build next, saves the record and closes the curtain.</summary>
    public void ChangeSceneSettings(int levelNumber)
    {
        if (LevelController.Instance is not { } controller)
        {
            return;
        }

        controller.levelData.nextLvl = true;
        controller.levelData.levelNum = levelNumber;
        controller.noLevelChanging = true;
        Game.Level?.SaveLevelData(controller.levelData);
        _loaderAnimator?.SetTrigger("HideScene");
    }

    protected override void Awake() => WorldSingleton<CheaterLoader>.Set(World, this);

    protected override void OnDestroy() => WorldSingleton<CheaterLoader>.Release(World, this);
}
