/*
 * Checks the arithmetic of LevelRewards through its static methods, with no level built: coins,
 * hook progress, interstitials and the rating offer.
 */
using Hookfall.Engine.Core;
using Hookfall.Game.Level;

namespace Hookfall.Game.Tests.Level;

public sealed class LevelRewardsTests
{
    /// <summary>
    /// Each enemy adds 1 to 3 coins, so three give 53 to 59. The third row leaves 8 to 11 for
    /// staying undamaged, and the last leaves 5 to 7 for being quick.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 50, 50)]
    [InlineData(3, false, false, 53, 59)]
    [InlineData(2, true, false, 60, 67)]
    [InlineData(1, true, true, 64, 71)]
    public void A_win_pays_fifty_plus_its_bonuses_within_their_ranges(int enemies, bool undamaged, bool quick, int min, int max)
    {
        var seen = Enumerable.Range(0, 400).Select(seed => LevelRewards.WinCoins(enemies, undamaged, quick, new RandomSource(seed))).ToArray();

        Assert.Equal((min, max), (seen.Min(), seen.Max()));
    }

    /// <summary>
    /// 98 plus 8 is 106, which unlocks and keeps 6. Exactly 100 unlocks too and keeps 0.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5, false)]
    [InlineData(95, 4, 99, false)]
    [InlineData(96, 4, 0, true)]
    [InlineData(98, 8, 6, true)]
    public void Progress_that_reaches_one_hundred_unlocks_a_hook_and_carries_the_rest(int before, int gain, int after, bool unlocks)
    {
        Assert.Equal((after, unlocks), LevelRewards.AddProgress(before, gain));
    }

    [Fact]
    public void From_level_4_every_third_win_in_a_row_is_followed_by_an_interstitial()
    {
        var due = new List<bool>();
        var streak = 0;
        foreach (var level in new[] { 2, 3, 4, 5, 6, 7, 8, 9 })
        {
            (streak, var interstitial) = LevelRewards.CountWin(level, streak);
            due.Add(interstitial);
            // The caller resets the streak. Wins on 4, 5 and 6 make the first three, then 7, 8 and
            // 9 the next.
            if (interstitial)
            {
                streak = 0;
            }
        }

        Assert.Equal([false, false, false, false, true, false, false, true], due);
        Assert.Equal([false, true, true], new[] { 3, 4, 9 }.Select(LevelRewards.LossShowsInterstitial));
    }

    [Fact]
    public void The_rate_us_offer_comes_on_level_4_and_every_fifth_level_after_it()
    {
        Assert.Equal([4, 9, 14, 19], Enumerable.Range(1, 20).Where(LevelRewards.OffersRateUs));
    }
}
