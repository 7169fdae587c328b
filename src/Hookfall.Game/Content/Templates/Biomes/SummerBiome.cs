using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Game.Content.Templates.Biomes;

/// <summary>The Summer biome's templates.</summary>
public static class SummerBiome
{
    public static BiomeSet Create() => new()
    {
        EnemyPlatformBig = PlatformTemplates.EnemyPlatform("SummerPlatformBig", PlatformLayout.Big, Island),
        EnemyPlatformSmall = PlatformTemplates.EnemyPlatform("SummerPlatformSmall", PlatformLayout.Small, Island),
        PlayerPlatform = PlatformTemplates.PlayerPlatform("SummerPlayerPlatform", PlatformLayout.Player, Island),
        Water = BiomeProps.Feature("SummerWater", new Vector3(0f, -2.3f, 14f), Water),
        Particle = BiomeProps.Feature("SummerPollen", new Vector3(0f, 0f, 14f), Particles),
        Breakable = BiomeProps.Breakable("SummerCrate", new Vector3(1.2f, 1.2f, 1.2f), Breakable),
        Decor =
        [
            BiomeProps.Decor("SummerPalm", Palm),
            BiomeProps.Decor("SummerPalmLeaning", PalmLeaning),
            BiomeProps.Decor("SummerBush", Bush),
            BiomeProps.Decor("SummerShells", Shells),
            BiomeProps.Decor("SummerFlowers", Flowers),
        ],
        Obstacles =
        [
            BiomeProps.Obstacle("SummerRock", new Vector3(1.4f, 1.6f, 1.4f), Rock),
            BiomeProps.Obstacle("SummerBarrel", new Vector3(1.4f, 1.6f, 1.4f), Barrel),
            BiomeProps.Obstacle("SummerTotem", new Vector3(1.4f, 1.6f, 1.4f), Totem),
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

    private static void Palm(SceneObject root)
    {
    }

    private static void PalmLeaning(SceneObject root)
    {
    }

    private static void Bush(SceneObject root)
    {
    }

    private static void Shells(SceneObject root)
    {
    }

    private static void Flowers(SceneObject root)
    {
    }

    private static void Rock(SceneObject root)
    {
    }

    private static void Barrel(SceneObject root)
    {
    }

    private static void Totem(SceneObject root)
    {
    }

}
