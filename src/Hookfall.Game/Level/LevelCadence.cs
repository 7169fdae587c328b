namespace Hookfall.Game.Level;

/// <summary>
/// The rhythm of the saga, answered from the level number alone: biomes come in blocks of seven (summer, winter,
/// lava, then summer again), each block ends on its boss level, and the lava block's boss is the big one.
/// Every "is this a boss level, which biome" question asks here.
/// </summary>
public static class LevelCadence
{
    /// <summary>The last level there is: the counter stops here, and a stored or asked-for level beyond it is out of range.</summary>
    public const int MaxLevel = 99_999;

    /// <summary>Levels 1 to this one are the tutorial, each with its fixed layout; regular levels come after.</summary>
    public const int LastTutorialLevel = 7;

    /// <summary>Levels in one biome block; the last of them is the boss level.</summary>
    public const int BlockLength = 7;

    /// <summary>Levels in one round of the three biomes; the last of them is the lava boss level.</summary>
    public const int RoundLength = BlockLength * 3;

    /// <summary>A tutorial level, built from its fixed layout rather than drawn.</summary>
    public static bool IsTutorialLevel(int levelNum) => levelNum <= LastTutorialLevel;

    /// <summary>A boss level: the last level of its biome block (7, 14, 21, 28, ...).</summary>
    public static bool IsBossLevel(int levelNum) => levelNum > 0 && levelNum % BlockLength == 0;

    /// <summary>The lava boss level, with its own layout: the last level of a round (21, 42, ...).</summary>
    public static bool IsLavaBossLevel(int levelNum) => levelNum > 0 && levelNum % RoundLength == 0;

    /// <summary>The summer boss level: the boss level of a summer block (7, 28, 49, ...).</summary>
    public static bool IsSummerBossLevel(int levelNum) => IsBossLevel(levelNum) && BiomeOf(levelNum) == Scene.SummerScene;

    /// <summary>The winter boss level: the boss level of a winter block (14, 35, 56, ...).</summary>
    public static bool IsWinterBossLevel(int levelNum) => IsBossLevel(levelNum) && BiomeOf(levelNum) == Scene.WinterScene;

    /// <summary>The biome of a level: blocks of seven that end on their boss level.</summary>
    public static Scene BiomeOf(int levelNum)
    {
        var block = (levelNum - 1) / BlockLength;
        return (Scene)(((block % 3) + 3) % 3);
    }

    /// <summary>The level's place in its block, 1 to 7 (7 on a boss level).</summary>
    public static int PlaceInBlock(int levelNum) => (((levelNum - 1) % BlockLength) + BlockLength) % BlockLength + 1;

    /// <summary>How many boss levels of the same biome came before this one (0 on 7, 14 and 21; 1 on 28, 35, 42).</summary>
    public static int BossRound(int levelNum) => Math.Max(0, (levelNum - 1) / RoundLength);
}
