using System.Numerics;

namespace Hookfall.Game.Bosses;

/// <summary>
/// What a boss fight shows to anyone playing it without knowing the boss: the points worth throwing the hook at
/// right now and the ground the player should stay off. The autoplay bot reads every live behaviour that
/// implements it; a boss (or its minions) implements it without the bot naming the boss type.
/// </summary>
public interface IBotTargets
{
    /// <summary>Adds the points a thrown hook should go for now (nothing while the boss cannot be hurt).</summary>
    void CollectTargets(List<BotTarget> into);

    /// <summary>Adds the ground areas that will hurt the player soon (a swarm's lane, a missile's landing point).</summary>
    void CollectThreats(List<BotThreat> into);
}

/// <summary>A point to throw at, with its velocity for leading it; a higher priority is taken first.</summary>
public readonly record struct BotTarget(Vector3 Position, Vector3 Velocity, int Priority = 0);

/// <summary>
/// An area on the ground plane (x from <see cref="Min"/>.X to <see cref="Max"/>.X, z from Min.Y to Max.Y) that
/// hurts the player in <see cref="SecondsUntil"/> seconds (0: it hurts now).
/// </summary>
public readonly record struct BotThreat(Vector2 Min, Vector2 Max, float SecondsUntil)
{
    /// <summary>The area around a point, <paramref name="radius"/> each way.</summary>
    public static BotThreat Around(Vector3 centre, float radius, float secondsUntil) =>
        new(new Vector2(centre.X - radius, centre.Z - radius), new Vector2(centre.X + radius, centre.Z + radius), secondsUntil);

    /// <summary>Whether a ground point (x, z) lies inside, widened by <paramref name="margin"/>.</summary>
    public bool Contains(Vector2 point, float margin = 0f) =>
        point.X >= Min.X - margin && point.X <= Max.X + margin && point.Y >= Min.Y - margin && point.Y <= Max.Y + margin;
}
