/*
 * Checks the order in which AttackLaneChoice deals out lanes for a level. Each sequence comes from
 * one new chooser and one seeded source, so the chooser starts with no memory and a failure can be
 * repeated. Running many seeds tells a fixed rule from a lucky draw.
 */
using Hookfall.Engine.Core;
using Hookfall.Game.Bosses;

namespace Hookfall.Game.Tests.Bosses;

public sealed class AttackLaneChoiceTests
{
    private static List<DirectionOfAttack> Attacks(int level, int seed, int count)
    {
        var choice = new AttackLaneChoice();
        var random = new RandomSource(seed);
        return Enumerable.Range(0, count).Select(_ => choice.Next(level, random)).ToList();
    }

    [Fact]
    public void On_level_7_the_first_lane_is_random_and_then_the_lanes_strictly_alternate()
    {
        var firsts = new HashSet<DirectionOfAttack>();
        for (var seed = 1; seed <= 20; seed++)
        {
            var lanes = Attacks(7, seed, 40);
            firsts.Add(lanes[0]);
            for (var i = 1; i < lanes.Count; i++)
            {
                Assert.NotEqual(lanes[i - 1], lanes[i]);
            }
        }

        // Both lanes must open at least one of the 20 seeds, or the first lane would not be
        // random.
        Assert.Equal(2, firsts.Count);
    }

    [Theory]
    [InlineData(28)]
    [InlineData(49)]
    public void From_level_28_the_first_two_are_opposite_then_random_but_never_four_in_a_row(int level)
    {
        var longest = 0;
        for (var seed = 1; seed <= 10; seed++)
        {
            var lanes = Attacks(level, seed, 1000);
            Assert.NotEqual(lanes[0], lanes[1]);
            var run = 1;
            for (var i = 1; i < lanes.Count; i++)
            {
                // Right, right, left counts 1, 2, 1. The longest run is kept across the seeds, not
                // per seed.
                run = lanes[i] == lanes[i - 1] ? run + 1 : 1;
                longest = Math.Max(longest, run);
            }

            // Out of 1000 lanes, a fair choice stays well inside this band; a lopsided one would
            // leave it.
            Assert.InRange(lanes.Count(l => l == DirectionOfAttack.Right), 350, 650);
        }

        // Random, so repeats happen; the guard stops them at three.
        Assert.Equal(3, longest);
    }
}
