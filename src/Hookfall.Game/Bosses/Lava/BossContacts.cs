using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Game.Enemies;
using Hookfall.Game.Player;

namespace Hookfall.Game.Bosses.Lava;

/// <summary>Which contacts count against the boss: only the player's own hook head, never a minion's hook or body.</summary>
public static class BossContacts
{
    /// <summary>The missiles' bursts: they meet the player, never a hook.</summary>
    public const int MissileLayer = 12;

    /// <summary>The boss's head and hands: they meet the player's hook head only.</summary>
    public const int BossLayer = 13;

    /// <summary>Keeps hooks out of the bursts and everything but the player's hook off the boss.</summary>
    public static void SetUpLayers(World world)
    {
        var settings = world.RequireSystem<PhysicsWorld>().Settings;
        settings.IgnoreLayerCollision(MissileLayer, PlayerNames.PlayerHookLayer);
        settings.IgnoreLayerCollision(MissileLayer, EnemyNames.EnemyHookLayer);
        settings.IgnoreLayerCollision(MissileLayer, BossLayer);
        settings.IgnoreLayerCollision(BossLayer, PlayerNames.PlayerLayer);
        settings.IgnoreLayerCollision(BossLayer, EnemyNames.EnemyHookLayer);
    }

    public static bool IsPlayersHook(Collider other) =>
        other.IsAlive() && other.SceneObject.Name == PlayerNames.PlayersCone && other.SceneObject.GetComponent<Shooting>() is not null;
}
