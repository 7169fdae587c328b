/*
 * Holds the per-biome templates; LevelBuilder picks an entry by casting the record's Scene to an
 * array index, so the order of entries must match the enum's values. Validate checks the array's
 * length first, then each entry under its own indexed path.
 */
using Hookfall.Engine.Storage;
using Hookfall.Game.Core;

namespace Hookfall.Game.Level;

/// <summary>One record of templates per biome, indexed by <see cref="Scene"/> (resource path "BiomPrefabs").</summary>
public sealed class BiomPrefabsSettings : MySettingsAsset
{
    public const string ResourcePath = "BiomPrefabs";

    [Serialized]
    private PrefabElements _elements = new();

    public static BiomPrefabsSettings? Instance => SettingsCache<BiomPrefabsSettings>.Get(ResourcePath, "Biom Prefabs Settings is not loaded");

    public PrefabElements GetElements() => _elements;

    protected internal override void Validate(SettingsErrors errors)
    {
        var at = errors.At(nameof(_elements));
        var biomes = _elements.biomePrefabs;
        at.Require(biomes.Length >= Enum.GetValues<Scene>().Length, nameof(PrefabElements.biomePrefabs), $"needs one entry per biome ({Enum.GetValues<Scene>().Length}), found {biomes.Length}");
        // Runs to the array's own length, so a short array is not read past its end and surplus
        // entries are checked too.
        for (var i = 0; i < biomes.Length; i++)
        {
            biomes[i].Validate(at.At($"{nameof(PrefabElements.biomePrefabs)}[{i}]"));
        }
    }

    public sealed class PrefabElements
    {
        /// <summary>Entry 0 summer, 1 winter, 2 lava.</summary>
        public BiomePrefabs[] biomePrefabs = [];
    }
}
