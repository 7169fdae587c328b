/*
 * Builds the summer, winter and lava sets, then walks each set's All so that its templates land in
 * the world's resources; every call builds the sets anew.
 */
using Hookfall.Engine.Core;

namespace Hookfall.Game.Content.Templates.Biomes;

/// <summary>Registers every biome's templates as resources under their names.</summary>
public static class BiomeTemplates
{
    public static IReadOnlyList<BiomeSet> Create() => [SummerBiome.Create(), WinterBiome.Create(), LavaBiome.Create()];

    public static void Register(World world)
    {
        foreach (var set in Create())
        {
            foreach (var template in set.All())
            {
                world.Resources.Register(template);
            }
        }
    }
}
