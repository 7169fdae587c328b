using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Game.Content.Templates.Biomes;

/// <summary>The Lava biome's templates.</summary>
public static class LavaBiome
{
    public static BiomeSet Create() => new()
    {
        EnemyPlatformBig = PlatformTemplates.EnemyPlatform("LavaPlatformBig", PlatformLayout.Big, Island),
        EnemyPlatformSmall = PlatformTemplates.EnemyPlatform("LavaPlatformSmall", PlatformLayout.Small, Island),
        PlayerPlatform = PlatformTemplates.PlayerPlatform("LavaPlayerPlatform", PlatformLayout.Player, Island),
        Water = BiomeProps.Feature("LavaWater", new Vector3(0f, -2.3f, 14f), Water),
        Particle = BiomeProps.Feature("LavaEmbers", new Vector3(0f, 0f, 14f), Particles),
        Breakable = BiomeProps.Breakable("LavaCrate", new Vector3(1.2f, 1.2f, 1.2f), Breakable),
        Decor =
        [
            BiomeProps.Decor("LavaDeadTree", DeadTree),
            BiomeProps.Decor("LavaCrystals", Crystals),
            BiomeProps.Decor("LavaVent", Vent),
            BiomeProps.Decor("LavaSkullRock", SkullRock),
            BiomeProps.Decor("LavaSpikes", Spikes),
        ],
        Obstacles =
        [
            BiomeProps.Obstacle("LavaBoulder", new Vector3(1.4f, 1.6f, 1.4f), Boulder),
            BiomeProps.Obstacle("LavaObelisk", new Vector3(1.4f, 1.6f, 1.4f), Obelisk),
            BiomeProps.Obstacle("LavaMagmaRock", new Vector3(1.4f, 1.6f, 1.4f), MagmaRock),
        ],
    };

    private static void Island(SceneObject body, PlatformLayout layout)
    {
    }

    private static void Water(SceneObject root)
    {
    }

    private static void Particles(SceneObject root)
    {
    }

    private static void Breakable(SceneObject root)
    {
    }

    private static void DeadTree(SceneObject root)
    {
    }

    private static void Crystals(SceneObject root)
    {
    }

    private static void Vent(SceneObject root)
    {
    }

    private static void SkullRock(SceneObject root)
    {
    }

    private static void Spikes(SceneObject root)
    {
    }

    private static void Boulder(SceneObject root)
    {
    }

    private static void Obelisk(SceneObject root)
    {
    }

    private static void MagmaRock(SceneObject root)
    {
    }

}
