using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;

namespace Hookfall.Game.Core;

/// <summary>
/// The game's physics layers and which of them meet, in one place. A layer listed here meets only the layers its
/// rule names (contacts and blocking alike); every other layer counts as <see cref="Default"/>. So what may reach
/// what is settled by the layers an object is put on, not by each trigger handler sorting its contacts: an enemy's
/// catch trigger, for one, meets nothing but the player's hook head.
/// </summary>
public static class GameLayers
{
    /// <summary>Ground, platforms, decor and obstacles.</summary>
    public const int Default = 0;

    /// <summary>The walls that keep the player on its deck: they stop the character, the aim rays skip them and hooks fly through them.</summary>
    public const int WalkingBounds = Physics.IgnoreRaycastLayer;

    /// <summary>The character's controller; it takes the hits of enemy hook heads and of boss attacks.</summary>
    public const int Player = 8;

    /// <summary>The player's hook head, the only thing that catches an enemy.</summary>
    public const int PlayerHook = 9;

    /// <summary>Surfaces only the aiming rays see; they meet nothing.</summary>
    public const int Aim = 10;

    /// <summary>An enemy's hook head: it hurts the player and never catches another enemy.</summary>
    public const int EnemyHook = 11;

    /// <summary>An enemy's catch trigger "EnemyWithHook".</summary>
    public const int EnemyCatch = 12;

    /// <summary>A breakable obstacle: its intact box, its floor and its loose pieces.</summary>
    public const int Breakable = 13;

    /// <summary>Sharks and drifting boxes in the water lanes.</summary>
    public const int WaterHazard = 14;

    /// <summary>A boss's own body and the triggers through which the player's hook hits it.</summary>
    public const int Boss = 15;

    /// <summary>What a boss sends at the player (missiles, the swarm): it hurts the player and turns the hook back.</summary>
    public const int BossThreat = 16;

    private static readonly Dictionary<int, int[]> s_meets = new()
    {
        [WalkingBounds] = [Default, WalkingBounds, Player],
        [Player] = [Default, WalkingBounds, EnemyHook, BossThreat],
        [PlayerHook] = [Default, EnemyHook, EnemyCatch, Breakable, WaterHazard, Boss, BossThreat],
        [Aim] = [],
        [EnemyHook] = [Default, Player, PlayerHook, Breakable, WaterHazard],
        [EnemyCatch] = [PlayerHook],
        [Breakable] = [Default, Breakable, PlayerHook, EnemyHook],
        [WaterHazard] = [PlayerHook, EnemyHook],
        [Boss] = [Default, PlayerHook, Boss],
        [BossThreat] = [Default, Player, PlayerHook],
    };

    /// <summary>Whether colliders on the two layers touch and block each other under the game's rules.</summary>
    public static bool Meet(int a, int b)
    {
        a = Ruled(a);
        b = Ruled(b);
        if (s_meets.TryGetValue(a, out var ofA))
        {
            return ofA.Contains(b);
        }

        return !s_meets.TryGetValue(b, out var ofB) || ofB.Contains(a);
    }

    /// <summary>Writes the rules into the world's layer collision matrix.</summary>
    public static void Apply(World world) => Apply(world.RequireSystem<PhysicsWorld>().Settings);

    public static void Apply(PhysicsSettings settings)
    {
        for (var a = 0; a < PhysicsSettings.LayerCount; a++)
        {
            for (var b = a; b < PhysicsSettings.LayerCount; b++)
            {
                settings.IgnoreLayerCollision(a, b, !Meet(a, b));
            }
        }
    }

    private static int Ruled(int layer) => s_meets.ContainsKey(layer) ? layer : Default;
}
