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

        foreach (var component in camera.Components)
        {
            if (component is IPlayerLevel level && component.IsAlive())
            {
                return level;
            }
        }

        return null;
    }
}
