using Hookfall.Game.Core;

namespace Hookfall.Game.Level;

/// <summary>The templates and light of one biome.</summary>
public sealed class BiomePrefabs
{
    /// <summary>The scene's ambient light while the biome is in force.</summary>
    public AuthoredColor biomLightColor = new(1f, 1f, 1f);

    /// <summary>The ordinary enemy of levels 3 and above.</summary>
    public TemplateRef PrefabMob = new();
    public TemplateRef enemyPlatformBig = new();
    public TemplateRef enemyPlatformSmall = new();
    public TemplateRef swimingBoxObject = new();
    public TemplateRef sharkyLinePrefab = new();
    public TemplateRef sharkyZLinePrefab = new();
    public TemplateRef playerPlatform = new();
    public TemplateRef breakableObject = new();
    public TemplateRef bossPrefab = new();
    public TemplateRef water = new();

    /// <summary>May be empty: then no particle effect is made.</summary>
    public TemplateRef biomParticle = new();

    /// <summary>One is drawn per decor place; a saved level names them, so names are unique.</summary>
    public TemplateRef[] decorObjects = [];

    /// <summary>One is drawn per obstacle; a saved level names them, so names are unique.</summary>
    public TemplateRef[] unbreakableObjects = [];

    internal void Validate(SettingsErrors errors)
    {
        biomLightColor.Validate(errors, nameof(biomLightColor));
        errors.UniquePaths(decorObjects, nameof(decorObjects));
        errors.UniquePaths(unbreakableObjects, nameof(unbreakableObjects));
    }
}
