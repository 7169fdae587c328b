using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Game.Content.Templates.Biomes;

/// <summary>
/// On a biome's water: the sky, sun, fog and water colours of the biome, applied to the world when the water is
/// made. The ambient colour is the biome settings' light colour, which the level sets itself.
/// </summary>
public sealed class BiomeAtmosphere : Component
{
    public RenderSettings Look { get; } = new();

    protected override void Awake()
    {
        var settings = RenderSettings.Of(World);
        var ambient = settings.AmbientColor;
        settings.CopyFrom(Look);
        settings.AmbientColor = ambient;
    }
}
