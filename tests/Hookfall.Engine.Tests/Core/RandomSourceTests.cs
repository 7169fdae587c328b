/*
 * Checks the range bounds and the repeatability of RandomSource with constant seeds, so each run
 * draws the same numbers.
 */
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Tests.Core;

public class RandomSourceTests
{
    [Fact]
    public void Integer_range_excludes_the_top_and_float_range_includes_both_ends()
    {
        var r = new RandomSource(7);
        // With 2000 draws over three values, a missing one is practically impossible, while a
        // single 4 would break the set equality.
        var ints = Enumerable.Range(0, 2000).Select(_ => r.Range(1, 4)).ToHashSet();
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, ints);

        var floats = Enumerable.Range(0, 2000).Select(_ => r.Range(5f, 7f)).ToArray();
        Assert.All(floats, f => Assert.InRange(f, 5f, 7f));
        // An empty integer range yields its bound instead of throwing.
        Assert.Equal(5, r.Range(5, 5));
    }

    [Fact]
    public void Same_seed_same_sequence()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
    }
}
