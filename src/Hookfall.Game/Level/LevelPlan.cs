using Hookfall.Engine.Core;

namespace Hookfall.Game.Level;

/// <summary>
/// How a fresh regular level is laid out, from its number, the last level's layout and the world's random source:
/// the next number, how many enemies and how many enemy platforms.
/// </summary>
public static class LevelPlan
{
    /// <summary>The number after a won level; the counter stops at the last level.</summary>
    public static int NextLevel(int level) => Math.Min(level + 1, LevelCadence.MaxLevel);

    /// <summary>Enemies of a fresh level: 2 or 3 on levels 8 to 14, 3 or 4 after them; earlier levels keep <paramref name="current"/>.</summary>
    public static int EnemyCount(int level, int current, RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return level switch
        {
            >= 8 and <= 14 => random.Range(2, 4),
            > 14 => random.Range(3, 5),
            _ => current,
        };
    }

    /// <summary>
    /// One or two enemy platforms (one on a boss level). Drawing the last level's count again counts toward
    /// <paramref name="sameInARow"/>; at two the count is forced to change and the run starts again.
    /// </summary>
    public static (int Platforms, int SameInARow) PlatformCount(int level, int previous, int sameInARow, RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (LevelCadence.IsBossLevel(level))
        {
            return (1, sameInARow);
        }

        var count = random.Range(1, 3);
        if (count == previous)
        {
            sameInARow++;
        }

        if (sameInARow == 2)
        {
            sameInARow = 0;
            while (count == previous)
            {
                count = random.Range(1, 3);
            }
        }

        return (count, sameInARow);
    }
}
