using Hookfall.Game.Core;
using Hookfall.Game.Level;

namespace Hookfall.Game.Debug.Cheats;

/// <summary>In the level scene: the cheat panel's biome skip goes through it.</summary>
public sealed class BiomSkip : MyBehaviour
{
    public static BiomSkip? Instance => WorldSingleton<BiomSkip>.Live();

    /// <summary>Rebuilds the level as the first one of the next biome.</summary>
    public void SkipBiom()
    {
        if (LevelController.Instance is not { } controller)
        {
            return;
        }

        controller.levelData.levelNum = CheatRules.FirstLevelOfNextBiome(controller.levelData.levelNum);
        controller.noLevelChanging = true;
        controller.levelData.nextLvl = true;
        controller.GeneratingLevel();
    }

    protected override void Awake() => WorldSingleton<BiomSkip>.Set(World, this);

    protected override void OnDestroy() => WorldSingleton<BiomSkip>.Release(World, this);
}
