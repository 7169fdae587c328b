namespace Hookfall.Game.Bosses;

/// <summary>How fast the summer boss's swarm flies out to its lane and sweeps along it, by level: faster each round.</summary>
public readonly record struct SwarmSpeeds(float Fly, float Sweep)
{
    /// <summary>The swarm always flies home at this speed.</summary>
    public const float Home = 50f;

    public static SwarmSpeeds For(int levelNum) => levelNum switch
    {
        7 => new SwarmSpeeds(15f, 2.5f),
        28 => new SwarmSpeeds(20f, 3.5f),
        _ => new SwarmSpeeds(30f, 5f),
    };
}
