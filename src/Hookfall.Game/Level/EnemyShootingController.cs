using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Level;

/// <summary>
/// The enemy registry on "MainCamera": slot i of the three arrays belongs to the same enemy. The shot schedulers
/// join this behaviour with the enemies' shooting.
/// </summary>
public sealed class EnemyShootingController : MyBehaviour
{
    public const int SlotCount = 10;

    /// <summary>The body of each living enemy; emptied when it is caught.</summary>
    public SceneObject?[] enemys = new SceneObject?[SlotCount];

    /// <summary>The catch trigger of each enemy ever registered; never emptied.</summary>
    public SceneObject?[] enemysWithHook = new SceneObject?[SlotCount];

    /// <summary>The enemies' hook heads, in the first empty slot; never emptied.</summary>
    public SceneObject?[] enemysCone = new SceneObject?[SlotCount];
}
