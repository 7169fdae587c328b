using Hookfall.Engine.Core;

namespace Hookfall.Game.Startup;

/// <summary>The game's composition root: registers scenes, resources and services on a fresh world.</summary>
public static class GameBootstrap
{
    public const string FirstScene = "Loader";

    public static readonly string[] SceneNames = { "Loader", "Level", "Shop" };

    public static void Configure(World world)
    {
        foreach (var name in SceneNames)
        {
            world.Scenes.Register(name, _ => { });
        }
    }
}
