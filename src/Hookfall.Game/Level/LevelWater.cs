namespace Hookfall.Game.Level;

/// <summary>The water of every level: the biomes draw it at this height and the aim's first ray lands on it there.</summary>
public static class LevelWater
{
    /// <summary>Height of the calm water surface (waves rise and fall around it).</summary>
    public const float SurfaceY = -2.3f;
}
