/*
 * Holds the tuning values for enemies, hooks and water hazards, grouped in one Elements object.
 * Callers reach the asset through Instance and read the groups through GetElements. Validate
 * checks the groups and reports each broken rule under the path of its field; Mob and Hook check
 * themselves, while the water rules are checked in the asset's own method.
 */
using Hookfall.Engine.Storage;
using Hookfall.Game.Core;

namespace Hookfall.Game.Enemies;

/// <summary>The authored values of the enemies, their hooks and the water hazards (resource path "EnemiesSettings").</summary>
public sealed class EnemiesSettings : MySettingsAsset
{
    public const string ResourcePath = "EnemiesSettings";

    [Serialized]
    private Elements _elements = new();

    /// <summary>
    /// Looked up through the settings cache by path; the result can be null, so callers have to
    /// allow for that.
    /// </summary>
    public static EnemiesSettings? Instance => SettingsCache<EnemiesSettings>.Get(ResourcePath, "Enemies Settings is not loaded");

    /// <summary>
    /// Hands out the asset's own object, not a copy, so a change made by one caller is seen by all
    /// the others.
    /// </summary>
    public Elements GetElements() => _elements;

    protected internal override void Validate(SettingsErrors errors)
    {
        // The nested At calls build the path to the field, and nameof keeps that path in step when
        // a field is renamed.
        _elements.mob.Validate(errors.At(nameof(_elements)).At(nameof(Elements.mob)));
        _elements.hook.Validate(errors.At(nameof(_elements)).At(nameof(Elements.hook)));
        var water = errors.At(nameof(_elements)).At(nameof(Elements.water));
        var w = _elements.water;
        // Each condition states what must hold, so a NaN fails the comparison and is reported as
        // well.
        water.Require(w.boxSpeed > 0f, nameof(Water.boxSpeed), $"must be above 0 (found {w.boxSpeed})");
        water.Require(w.sharkSpeed > 0f, nameof(Water.sharkSpeed), $"must be above 0 (found {w.sharkSpeed})");
        // The bound is exclusive: the default 12 passes, while 9 is reported.
        water.Require(w.spawnPointX > 9f, nameof(Water.spawnPointX), $"must lie beyond the sharks' turning points at ±9 (found {w.spawnPointX})");
    }

    public sealed class Elements
    {
        public Mob mob = new();
        public Hook hook = new();

        /// <summary>Half-width of the lateral error of the level-wide scheduler's shots.</summary>
        public float levelWideInfelicity = 1f;

        public Water water = new();
    }

    public sealed class Mob
    {
        public float walkSpeed = 2.2f;
        public float angularSpeed = 240f;
        public float waterSpeed = 3f;
        public float deltaPlatformStop = 0.8f;
        public float minShotDelay = 4f;
        public float maxShotDelay = 7f;
        public float infelicityShooting = 1f;

        internal void Validate(SettingsErrors at)
        {
            at.Require(walkSpeed > 0f, nameof(walkSpeed), $"must be above 0 (found {walkSpeed})");
            at.Require(angularSpeed > 0f, nameof(angularSpeed), $"must be above 0 (found {angularSpeed})");
            at.Require(waterSpeed > 0f, nameof(waterSpeed), $"must be above 0 (found {waterSpeed})");
            // The default 0.8 lies inside the range; 0.5 itself is refused and 1 is accepted.
            at.Require(deltaPlatformStop is > 0.5f and <= 1f, nameof(deltaPlatformStop), $"must be above 0.5 and at most 1, or a wander step may find no way (found {deltaPlatformStop})");
            // Equal delays are allowed. Either fault is reported under maxShotDelay, which is why
            // the message carries both values: 4 and 3 would fail.
            at.Require(minShotDelay > 0f && maxShotDelay >= minShotDelay, nameof(maxShotDelay), $"needs 0 < minShotDelay <= maxShotDelay (found {minShotDelay} and {maxShotDelay})");
        }
    }

    public sealed class Hook
    {
        public float hookMoveSpeed = 15f;
        public float attackRange = 2.3f;

        internal void Validate(SettingsErrors at)
        {
            at.Require(hookMoveSpeed > 0f, nameof(hookMoveSpeed), $"must be above 0 (found {hookMoveSpeed})");
            at.Require(attackRange > 0f, nameof(attackRange), $"must be above 0 (found {attackRange})");
        }
    }

    public sealed class Water
    {
        public float spawnPointX = 12f;
        public float bottomLine = 7f;
        public float boxSpeed = 1.8f;
        public float sharkSpeed = 3f;

        /// <summary>The line shark's turning x where the level's shark lane does not set one.</summary>
        public float lineStopPosition = 8f;
    }
}
