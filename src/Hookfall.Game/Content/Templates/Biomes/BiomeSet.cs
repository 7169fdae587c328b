/*
 * Holds one biome's templates in fixed slots and lists them through All, which runs lazily as the
 * caller enumerates it. A template in a new slot reaches the registration in BiomeTemplates only
 * if All yields it too.
 */
using Hookfall.Engine.Content;

namespace Hookfall.Game.Content.Templates.Biomes;

/// <summary>The templates of one biome, as the biome settings file names them (by template name).</summary>
public sealed class BiomeSet
{
    public required Template EnemyPlatformBig { get; init; }
    public required Template EnemyPlatformSmall { get; init; }
    public required Template PlayerPlatform { get; init; }
    public required Template Water { get; init; }
    public Template? Particle { get; init; }
    public required Template Breakable { get; init; }
    public required Template[] Decor { get; init; }
    public required Template[] Obstacles { get; init; }

    public IEnumerable<Template> All()
    {
        yield return EnemyPlatformBig;
        yield return EnemyPlatformSmall;
        yield return PlayerPlatform;
        yield return Water;
        // Particle is the one slot that may be null, and skipping it here keeps null out of the
        // registration.
        if (Particle is not null)
        {
            yield return Particle;
        }

        yield return Breakable;
        foreach (var t in Decor.Concat(Obstacles))
        {
            yield return t;
        }
    }
}
