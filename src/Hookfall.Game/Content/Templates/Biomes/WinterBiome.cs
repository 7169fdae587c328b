using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Game.Content.Templates.Biomes;

/// <summary>The Winter biome's templates.</summary>
public static class WinterBiome
{
    public static BiomeSet Create() => new()
    {
        EnemyPlatformBig = PlatformTemplates.EnemyPlatform("WinterPlatformBig", PlatformLayout.Big, Island),
        EnemyPlatformSmall = PlatformTemplates.EnemyPlatform("WinterPlatformSmall", PlatformLayout.Small, Island),
        PlayerPlatform = PlatformTemplates.PlayerPlatform("WinterPlayerPlatform", PlatformLayout.Player, Island),
        Water = BiomeProps.Feature("WinterWater", new Vector3(0f, -2.3f, 14f), Water),
        Particle = BiomeProps.Feature("WinterSnow", new Vector3(0f, 0f, 14f), Particles),
        Breakable = BiomeProps.Breakable("WinterSnowman", new Vector3(1.2f, 1.2f, 1.2f), Breakable),
        Decor =
        [
            BiomeProps.Decor("WinterPine", Pine),
            BiomeProps.Decor("WinterPineSmall", PineSmall),
            BiomeProps.Decor("WinterSnowdrift", Snowdrift),
            BiomeProps.Decor("WinterIceShards", IceShards),
            BiomeProps.Decor("WinterLantern", Lantern),
        ],
        Obstacles =
        [
            BiomeProps.Obstacle("WinterIceBlock", new Vector3(1.4f, 1.6f, 1.4f), IceBlock),
            BiomeProps.Obstacle("WinterRock", new Vector3(1.4f, 1.6f, 1.4f), Rock),
            BiomeProps.Obstacle("WinterIcePillar", new Vector3(1.4f, 1.6f, 1.4f), IcePillar),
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

    private static void Pine(SceneObject root)
    {
    }

    private static void PineSmall(SceneObject root)
    {
    }

    private static void Snowdrift(SceneObject root)
    {
    }

    private static void IceShards(SceneObject root)
    {
    }

    private static void Lantern(SceneObject root)
    {
    }

    private static void IceBlock(SceneObject root)
    {
    }

    private static void Rock(SceneObject root)
    {
    }

    private static void IcePillar(SceneObject root)
    {
    }

}
