using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Enemies;

/// <summary>On an enemy's splash effect: when the splash clip ends, the swimming ripples take over.</summary>
public sealed class DropWaterAnimEnd : MyBehaviour
{
    public SceneObject? _swimingWater;
    public Animator? swimingAnimator;

    /// <summary>Animation event at the end of the splash clip.</summary>
    public void DropWaterEnd()
    {
        _swimingWater?.SetActive(true);
        swimingAnimator?.SetTrigger(EnemyNames.Swiming);
    }
}
