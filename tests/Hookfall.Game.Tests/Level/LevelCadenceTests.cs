/*
 * Pins the level arithmetic in LevelCadence, which turns a level number into biome, boss and place
 * without any scene or host.
 */
using Hookfall.Game.Level;

namespace Hookfall.Game.Tests.Level;

public sealed class LevelCadenceTests
{
    /// <summary>
    /// Blocks are seven levels long and the three biomes repeat every 21. Level 14 is the seventh
    /// of the second block, so a winter boss; level 22 opens the fourth block and is summer again.
    /// </summary>
    [Theory]
    [InlineData(1, Scene.SummerScene, false, false, 1)]
    [InlineData(6, Scene.SummerScene, false, false, 6)]
    [InlineData(7, Scene.SummerScene, true, false, 7)]
    [InlineData(8, Scene.WinterScene, false, false, 1)]
    [InlineData(14, Scene.WinterScene, true, false, 7)]
    [InlineData(15, Scene.LavaScene, false, false, 1)]
    [InlineData(21, Scene.LavaScene, true, true, 7)]
    [InlineData(22, Scene.SummerScene, false, false, 1)]
    [InlineData(28, Scene.SummerScene, true, false, 7)]
    [InlineData(35, Scene.WinterScene, true, false, 7)]
    [InlineData(42, Scene.LavaScene, true, true, 7)]
    [InlineData(49, Scene.SummerScene, true, false, 7)]
    public void Biome_boss_and_place_follow_the_blocks_of_seven(int level, Scene biome, bool boss, bool lava, int place)
    {
        Assert.Equal(
            (biome, boss, lava, place),
            (LevelCadence.BiomeOf(level), LevelCadence.IsBossLevel(level), LevelCadence.IsLavaBossLevel(level), LevelCadence.PlaceInBlock(level)));
        Assert.Equal(boss && biome == Scene.SummerScene, LevelCadence.IsSummerBossLevel(level));
        Assert.Equal(boss && biome == Scene.WinterScene, LevelCadence.IsWinterBossLevel(level));
    }

    /// <summary>
    /// The round grows by one per 21 levels: the summer bosses 7, 28 and 49 give 0, 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(21, 0)]
    [InlineData(28, 1)]
    [InlineData(42, 1)]
    [InlineData(49, 2)]
    public void Boss_rounds_count_the_bosses_of_the_same_biome_before(int level, int round) =>
        Assert.Equal(round, LevelCadence.BossRound(level));
}
