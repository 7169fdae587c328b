using Hookfall.Engine.Storage;
using Hookfall.Game.Core;

namespace Hookfall.Game.Bosses.Lava;

/// <summary>
/// The authored values of the lava boss (resource path "LavaBossSettings"): its hit points, where its missiles
/// land, how a missile warns and bursts, and the timings of the fight's clips.
/// </summary>
public sealed class LavaBossSettings : MySettingsAsset
{
    public const string ResourcePath = "LavaBossSettings";

    [Serialized]
    private Elements _elements = new();

    public static LavaBossSettings? Instance => SettingsCache<LavaBossSettings>.Get(ResourcePath, "Lava Boss Settings is not loaded");

    public Elements GetElements() => _elements;

    protected internal override void Validate(SettingsErrors errors)
    {
        var at = errors.At(nameof(_elements));
        var e = _elements;
        at.Require(e.bossHP > 0f, nameof(Elements.bossHP), $"must be above 0 (found {e.bossHP})");
        at.Require(e.missileTargets.Length > 0, nameof(Elements.missileTargets), "needs at least one target");
        at.Require(e.readyMinionPairs >= 0, nameof(Elements.readyMinionPairs), $"must be 0 or more (found {e.readyMinionPairs})");
        at.Require(e.readyMissiles >= 0, nameof(Elements.readyMissiles), $"must be 0 or more (found {e.readyMissiles})");
        var m = at.At(nameof(Elements.missile));
        m.Require(e.missile.flightSeconds > 0f, nameof(Missile.flightSeconds), $"must be above 0 (found {e.missile.flightSeconds})");
        m.Require(e.missile.burstSeconds > 0f, nameof(Missile.burstSeconds), $"must be above 0 (found {e.missile.burstSeconds})");
        m.Require(e.missile.radius > 0f, nameof(Missile.radius), $"must be above 0 (found {e.missile.radius})");
        var t = at.At(nameof(Elements.timeline));
        var tl = e.timeline;
        foreach (var (name, value) in tl.Durations())
        {
            t.Require(value > 0f, name, $"must be above 0 (found {value})");
        }

        var shots = tl.missileTimes;
        for (var i = 0; i < shots.Length; i++)
        {
            t.Require(shots[i] >= 0f && shots[i] <= tl.barrageSeconds, nameof(Timeline.missileTimes), $"entry {i} ({shots[i]}) must lie within the barrage (0 to {tl.barrageSeconds} s)");
        }
    }

    public sealed class Elements
    {
        /// <summary>Hit points at the start of the fight; every head hit in an open phase takes 40.</summary>
        public float bossHP = 200f;

        /// <summary>Where the missiles land, in firing order after each new pair of minions (world x and z).</summary>
        public GroundPoint[] missileTargets = [];

        public Missile missile = new();

        /// <summary>Minion pairs and missiles built with the boss and kept for the fight's first drops and shots.</summary>
        public int readyMinionPairs;

        public int readyMissiles;

        public Timeline timeline = new();
    }

    public sealed class GroundPoint
    {
        public float x;
        public float z;
    }

    public sealed class Missile
    {
        /// <summary>Seconds from the warning mark to the burst.</summary>
        public float flightSeconds = 1.4f;

        /// <summary>Seconds the burst hurts whoever stands in it.</summary>
        public float burstSeconds = 0.3f;

        /// <summary>Seconds the missile lingers after the burst before it is gone.</summary>
        public float fadeSeconds = 0.6f;

        /// <summary>Radius of the burst on the ground.</summary>
        public float radius = 1.3f;
    }

    /// <summary>The lengths of the boss's clips and the moments of their events, in seconds.</summary>
    public sealed class Timeline
    {
        public float riseSeconds = 3f;
        public float clapAt = 2.2f;
        public float summonSeconds = 2f;
        public float rightDropAt = 0.6f;
        public float leftDropAt = 1f;
        public float barrageSeconds = 6.5f;
        public float[] missileTimes = [];
        public float headDownSeconds = 1.2f;
        public float guardedSeconds = 5f;
        public float openSeconds = 6f;
        public float riseBackSeconds = 2f;
        public float handFallSeconds = 0.8f;
        public float handLiftSeconds = 1f;
        public float victorySeconds = 4f;

        internal IEnumerable<(string Name, float Value)> Durations()
        {
            yield return (nameof(riseSeconds), riseSeconds);
            yield return (nameof(summonSeconds), summonSeconds);
            yield return (nameof(barrageSeconds), barrageSeconds);
            yield return (nameof(headDownSeconds), headDownSeconds);
            yield return (nameof(guardedSeconds), guardedSeconds);
            yield return (nameof(openSeconds), openSeconds);
            yield return (nameof(riseBackSeconds), riseBackSeconds);
            yield return (nameof(handFallSeconds), handFallSeconds);
            yield return (nameof(handLiftSeconds), handLiftSeconds);
            yield return (nameof(victorySeconds), victorySeconds);
        }
    }
}
