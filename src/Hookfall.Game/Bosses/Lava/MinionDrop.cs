using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Game.Bosses.Lava;

/// <summary>
/// Where a minion lands on the boss's platform: a random point of the platform's half on its side, at least
/// <see cref="MinDistance"/> from the boss in the ground plane. The draw is bounded: after
/// <see cref="MaxDraws"/> misses it takes the corner of the half farthest from the boss.
/// </summary>
public static class MinionDrop
{
    public const float HalfWidth = 9f;
    public const float NearZ = 11f;
    public const float FarZ = 19f;
    public const float MinDistance = 8.5f;
    public const float DropY = -0.8f;
    public const int MaxDraws = 1000;

    /// <summary>Minions land facing the player.</summary>
    public static readonly Quaternion Facing = EulerAngles.ToQuaternion(0f, 180f, 0f);

    public enum Side
    {
        Left,
        Right,
    }

    /// <summary>A ground point (x, z) for a minion of <paramref name="side"/>; <paramref name="gaveUp"/> when no draw was far enough.</summary>
    public static Vector2 Draw(RandomSource random, Vector2 boss, Side side, out bool gaveUp)
    {
        var (minX, maxX) = side == Side.Right ? (boss.X, HalfWidth) : (-HalfWidth, boss.X);
        for (var i = 0; i < MaxDraws; i++)
        {
            var point = new Vector2(random.Range(minX, maxX), random.Range(NearZ, FarZ));
            if (Vector2.Distance(point, boss) >= MinDistance)
            {
                gaveUp = false;
                return point;
            }
        }

        gaveUp = true;
        var best = new Vector2(minX, NearZ);
        foreach (var corner in new[] { new Vector2(minX, NearZ), new Vector2(minX, FarZ), new Vector2(maxX, NearZ), new Vector2(maxX, FarZ) })
        {
            if (Vector2.Distance(corner, boss) > Vector2.Distance(best, boss))
            {
                best = corner;
            }
        }

        return best;
    }
}
