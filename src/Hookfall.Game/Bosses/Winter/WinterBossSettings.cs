using Hookfall.Engine.Storage;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;

namespace Hookfall.Game.Bosses.Winter;

/// <summary>
/// The authored values of the winter boss (resource path "WinterBossSettings"): how the crystals walk, aim and throw,
/// how a new piece jumps, and the crystal generations, largest first, that come before the minions.
/// </summary>
public sealed class WinterBossSettings : MySettingsAsset
{
    public const string ResourcePath = "WinterBossSettings";

    /// <summary>
    /// Every generation doubles the pieces and the minions come last, so three crystal generations end in eight
    /// minions: as many live pieces as the enemy registry's ten slots leave room for in one fight.
    /// </summary>
    public const int MaxGenerations = 3;

    [Serialized]
    private Elements _elements = new();

    public static WinterBossSettings? Instance => SettingsCache<WinterBossSettings>.Get(ResourcePath, "Winter Boss Settings is not loaded");

    public Elements GetElements() => _elements;

    protected internal override void Validate(SettingsErrors errors)
    {
        var at = errors.At(nameof(_elements));
        _elements.crystal.Validate(at.At(nameof(Elements.crystal)));
        _elements.hook.Validate(at.At(nameof(Elements.hook)));
        var jump = at.At(nameof(Elements.jump));
        jump.Require(_elements.jump.timeInFly > 0f, nameof(Jump.timeInFly), $"must be above 0 (found {_elements.jump.timeInFly})");
        jump.Require(_elements.jump.speedY >= 0f, nameof(Jump.speedY), $"must be 0 or more (found {_elements.jump.speedY})");
        var sizes = _elements.generationSizes;
        at.Require(sizes.Length is >= 1 and <= MaxGenerations, nameof(Elements.generationSizes), $"needs 1 to {MaxGenerations} crystal generations (found {sizes.Length})");
        at.Require(sizes.All(s => s > 0f), nameof(Elements.generationSizes), "every size must be above 0");
        at.Require(_elements.minionMinShotDelay > 0f && _elements.minionMaxShotDelay >= _elements.minionMinShotDelay, nameof(Elements.minionMaxShotDelay), $"needs 0 < minionMinShotDelay <= minionMaxShotDelay (found {_elements.minionMinShotDelay} and {_elements.minionMaxShotDelay})");
        at.Require(_elements.minionSize > 0f, nameof(Elements.minionSize), $"must be above 0 (found {_elements.minionSize})");
    }

    public sealed class Elements
    {
        /// <summary>How a crystal walks, turns and times its shots (its swimming speed is not used).</summary>
        public EnemiesSettings.Mob crystal = new();

        public EnemiesSettings.Hook hook = new();

        public Jump jump = new();

        /// <summary>The size of each crystal generation, the boss first; its length is the number of generations.</summary>
        public float[] generationSizes = [1.9f, 1.35f, 1f];

        /// <summary>The size of a minion against an ordinary enemy.</summary>
        public float minionSize = 0.8f;

        /// <summary>Bounds of a minion's wait between shots: with up to eight of them out, they throw less often than an ordinary enemy.</summary>
        public float minionMinShotDelay = 7f;

        public float minionMaxShotDelay = 11f;

        /// <summary>Half-width of a minion's random lateral error: a crowd of them throws wide.</summary>
        public float minionInfelicityShooting = 2f;
    }

    public sealed class Jump
    {
        /// <summary>Seconds from a piece's spawn to its landing.</summary>
        public float timeInFly = 0.9f;

        /// <summary>Units per second a piece rises in the first half of its jump and sinks in the second.</summary>
        public float speedY = 7f;
    }
}
