using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Player;

/// <summary>Finds the level the player plays in: a behaviour on "MainCamera" that is an <see cref="IPlayerLevel"/>.</summary>
public static class PlayerLevel
{
    public static IPlayerLevel? Find(World world)
    {
        var camera = world.Find(GameNames.MainCamera) ?? world.FindWithTag(GameNames.MainCamera);
        if (camera is null)
        {
            return null;
        }

        // Indexed, not enumerated through the read-only list (which would box its enumerator): some ask every frame.
        var components = camera.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is IPlayerLevel level && component.IsAlive())
            {
                return level;
            }
        }

        return null;
    }
}
