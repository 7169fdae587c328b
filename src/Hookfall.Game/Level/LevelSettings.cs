using Hookfall.Engine.Storage;
using Hookfall.Game.Core;

namespace Hookfall.Game.Level;

/// <summary>The player template, the decor count and the biome in force (resource path "Level").</summary>
public sealed class LevelSettings : MySettingsAsset
{
    public const string ResourcePath = "Level";

    [Serialized]
    private Element _elements = new();

    public static LevelSettings? Instance => SettingsCache<LevelSettings>.Get(ResourcePath, "Level Settings is not loaded");

    public Element GetElements() => _elements;

    /// <summary>
    /// The fewest decor places a layout has (two small platforms, three each): the decor draw picks distinct places,
    /// so a larger count could never finish drawing.
    /// </summary>
    public const int MaxDecorObjects = 6;

    protected internal override void Validate(SettingsErrors errors) =>
        errors.At(nameof(_elements)).Require(_elements.countDecorObjects is >= 0 and <= MaxDecorObjects, nameof(Element.countDecorObjects), $"must be from 0 to {MaxDecorObjects} (found {_elements.countDecorObjects})");

    public sealed class Element
    {
        /// <summary>Decor objects placed on the enemy platforms of every generated level.</summary>
        public int countDecorObjects;

        public TemplateRef playerPrefab = new();

        /// <summary>
        /// The biome in force. The level generator sets it to the current biome's record before it builds a level;
        /// every reader takes the biome's templates through it.
        /// </summary>
        public BiomePrefabs biomePrefabs = new();
    }
}
