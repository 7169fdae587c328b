/*
 * Checks the rules of LevelPlan directly, without building a level, by running them over many
 * seeded random sources and comparing the outcomes with the allowed ones.
 */
using Hookfall.Engine.Core;
using Hookfall.Game.Level;

namespace Hookfall.Game.Tests.Level;

public sealed class LevelPlanTests
{
    [Theory]
    [InlineData(5, new[] { 1 })]
    [InlineData(8, new[] { 2, 3 })]
    [InlineData(14, new[] { 2, 3 })]
    [InlineData(15, new[] { 3, 4 })]
    [InlineData(400, new[] { 3, 4 })]
    public void A_fresh_level_gets_the_enemy_count_of_its_stage(int level, int[] counts)
    {
        // Two hundred seeds show the possible results, and comparing the sorted distinct values
        // catches a missing count as well as an extra one.
        var seen = Enumerable.Range(0, 200).Select(seed => LevelPlan.EnemyCount(level, 1, new RandomSource(seed))).Distinct().Order();

        Assert.Equal(counts, seen);
    }

    [Fact]
    public void The_platform_count_may_repeat_once_but_never_a_third_time_and_a_boss_level_has_one()
    {
        // The array keeps the sources alive, so the second check continues each one's sequence
        // instead of starting it again.
        var outcomes = Enumerable.Range(0, 200).Select(seed => new RandomSource(seed)).ToArray();

        // A first repeat is counted; a different count leaves the run where it was.
        Assert.All(outcomes, r => Assert.Contains(LevelPlan.PlatformCount(9, 2, 0, r), new[] { (2, 1), (1, 0) }));
        Assert.All(outcomes, r => Assert.Contains(LevelPlan.PlatformCount(9, 2, 1, r), new[] { (1, 0), (1, 1) }));
        Assert.Equal((1, 1), LevelPlan.PlatformCount(14, 2, 1, new RandomSource(3)));
        Assert.Equal(LevelCadence.MaxLevel, LevelPlan.NextLevel(LevelCadence.MaxLevel));
    }
}
