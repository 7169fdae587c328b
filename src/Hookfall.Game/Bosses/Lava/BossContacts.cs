using Hookfall.Engine.Physics;
using Hookfall.Game.Core;
using Hookfall.Game.Player;

namespace Hookfall.Game.Bosses.Lava;

/// <summary>
/// Which contacts count against the boss: only the player's own hook head, never a minion's hook or body. The
/// boss's layer already keeps most others away; this settles it for whatever still reaches a trigger.
/// </summary>
public static class BossContacts
{
    public static bool IsPlayersHook(Collider other) =>
        other.IsAlive() && other.SceneObject.Name == GameNames.PlayersCone && other.SceneObject.GetComponent<Shooting>() is not null;
}
