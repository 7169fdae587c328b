using Hookfall.Engine.Storage;
using Hookfall.Game.Core;

namespace Hookfall.Game.Enemies;

/// <summary>The authored values of the enemies, their hooks and the water hazards (resource path "EnemiesSettings").</summary>
public sealed class EnemiesSettings : MySettingsAsset
{
    public const string ResourcePath = "EnemiesSettings";

    [Serialized]
    private Elements _elements = new();

    public static EnemiesSettings? Instance => SettingsCache<EnemiesSettings>.Get(ResourcePath, "Enemies Settings is not loaded");

    public Elements GetElements() => _elements;

    protected internal override void Validate(SettingsErrors errors)
    {
        var mob = errors.At(nameof(_elements)).At(nameof(Elements.mob));
        var m = _elements.mob;
        mob.Require(m.walkSpeed > 0f, nameof(Mob.walkSpeed), $"must be above 0 (found {m.walkSpeed})");
        mob.Require(m.angularSpeed > 0f, nameof(Mob.angularSpeed), $"must be above 0 (found {m.angularSpeed})");
        mob.Require(m.waterSpeed > 0f, nameof(Mob.waterSpeed), $"must be above 0 (found {m.waterSpeed})");
        mob.Require(m.deltaPlatformStop is > 0.5f and <= 1f, nameof(Mob.deltaPlatformStop), $"must be above 0.5 and at most 1, or a wander step may find no way (found {m.deltaPlatformStop})");
        mob.Require(m.minShotDelay > 0f && m.maxShotDelay >= m.minShotDelay, nameof(Mob.maxShotDelay), $"needs 0 < minShotDelay <= maxShotDelay (found {m.minShotDelay} and {m.maxShotDelay})");
        var hook = errors.At(nameof(_elements)).At(nameof(Elements.hook));
        hook.Require(_elements.hook.hookMoveSpeed > 0f, nameof(Hook.hookMoveSpeed), $"must be above 0 (found {_elements.hook.hookMoveSpeed})");
        hook.Require(_elements.hook.attackRange > 0f, nameof(Hook.attackRange), $"must be above 0 (found {_elements.hook.attackRange})");
        var water = errors.At(nameof(_elements)).At(nameof(Elements.water));
        var w = _elements.water;
        water.Require(w.boxSpeed > 0f, nameof(Water.boxSpeed), $"must be above 0 (found {w.boxSpeed})");
        water.Require(w.sharkSpeed > 0f, nameof(Water.sharkSpeed), $"must be above 0 (found {w.sharkSpeed})");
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
    }

    public sealed class Hook
    {
        public float hookMoveSpeed = 15f;
        public float attackRange = 2.3f;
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
