using System.Numerics;
using Hookfall.Engine.Storage;
using Hookfall.Game.Core;

namespace Hookfall.Game.Bosses;

/// <summary>The authored values of the summer boss, its swarm and its attack lanes (resource path "SummerBossSettings").</summary>
public sealed class SummerBossSettings : MySettingsAsset
{
    public const string ResourcePath = "SummerBossSettings";

    [Serialized]
    private Elements _elements = new();

    public static SummerBossSettings? Instance => SettingsCache<SummerBossSettings>.Get(ResourcePath, "Summer Boss Settings is not loaded");

    public Elements GetElements() => _elements;

    protected internal override void Validate(SettingsErrors errors)
    {
        var at = errors.At(nameof(_elements));
        var e = _elements;
        at.Require(e.startHP >= 1f, nameof(Elements.startHP), $"must be at least 1 (found {e.startHP})");
        at.Require(e.walkSpeed > 0f, nameof(Elements.walkSpeed), $"must be above 0 (found {e.walkSpeed})");
        at.Require(e.waterSpeed > 0f, nameof(Elements.waterSpeed), $"must be above 0 (found {e.waterSpeed})");
        at.Require(e.deltaPlatformStop is > 0.5f and <= 1f, nameof(Elements.deltaPlatformStop), $"must be above 0.5 and at most 1, or a wander step may find no way (found {e.deltaPlatformStop})");
        var home = e.swarmHome.ToVector().Length();
        at.Require(home < 2f, nameof(Elements.swarmHome), $"must lie within 2 units of the body, where the bees block the hook (found {home:0.##} away)");
        at.Require(e.honeyDropDelay >= 0f, nameof(Elements.honeyDropDelay), $"must be 0 or more (found {e.honeyDropDelay})");
        at.Require(e.lanePoints.Length == 4, nameof(Elements.lanePoints), $"needs four points, the right lane's two then the left lane's (found {e.lanePoints.Length})");
    }

    public sealed class Elements
    {
        /// <summary>Hits the boss takes before it is pulled off its platform.</summary>
        public float startHP = 4f;

        public float walkSpeed = 1.6f;

        /// <summary>Degrees per second of its walking turns and of the turn toward a lane.</summary>
        public float angularSpeed = 200f;

        public float waterSpeed = 3f;

        public float deltaPlatformStop = 0.8f;

        /// <summary>The swarm's home in the body's space, at the hive; under 2 units from the body so the bees block there.</summary>
        public Point swarmHome = new(0f, 1.3f, 1.2f);

        /// <summary>Seconds from a hit's honey splat to its drop falling.</summary>
        public float honeyDropDelay = 0.3f;

        /// <summary>
        /// The lane points on the ground in front of the player's deck, world positions: the right lane runs from the
        /// first to the second, the left lane from the third to the fourth.
        /// </summary>
        public Point[] lanePoints =
        [
            new(3f, 0.45f, 0.5f), new(-0.8f, 0.45f, -4.5f),
            new(-3f, 0.45f, 0.5f), new(0.8f, 0.45f, -4.5f),
        ];
    }

    /// <summary>A world position as the settings file writes it.</summary>
    public sealed class Point
    {
        public float x;
        public float y;
        public float z;

        public Point()
        {
        }

        public Point(float x, float y, float z) => (this.x, this.y, this.z) = (x, y, z);

        public Vector3 ToVector() => new(x, y, z);
    }
}
