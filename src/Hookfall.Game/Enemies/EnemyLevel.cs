using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.Data;

namespace Hookfall.Game.Enemies;

/// <summary>Finds the level the enemies play in and reads the level record they follow.</summary>
public static class EnemyLevel
{
    /// <summary>The behaviour on "MainCamera" that is an <see cref="IEnemyLevel"/>; none outside a level.</summary>
    public static IEnemyLevel? Find(World world)
    {
        var camera = world.Find(GameNames.MainCamera);
        if (camera is null)
        {
            return null;
        }

        // Indexed, not enumerated through the read-only list (which would box its enumerator): some ask every frame.
        var components = camera.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is IEnemyLevel level && component.IsAlive())
            {
                return level;
            }
        }

        return null;
    }

    /// <summary>The live level record, shared with the level's owner; an empty one before the data components exist.</summary>
    public static LevelData Data => Game.Level?.GetLevelData() ?? Empty;

    public static int Number => Data.levelNum;

    /// <summary>Levels 3 to 6 are served by the level-wide shot scheduler; the others by each enemy's own timer.</summary>
    public static bool IsLevelWideShooting(int levelNum) => levelNum is >= 3 and <= 6;

    private static readonly LevelData Empty = new();
}
