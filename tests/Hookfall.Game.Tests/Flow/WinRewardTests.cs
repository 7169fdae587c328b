/*
 * Checks the coins of a level 1 win by repeating the game's random draws on a second source with
 * the same seed.
 */
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Level;
using Hookfall.Game.Rewards;

namespace Hookfall.Game.Tests.Flow;

public sealed class WinRewardTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_win_of_level_1_pays_50_plus_each_enemy_plus_the_no_damage_and_speed_bonuses(bool damaged, bool late)
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (0, true));
        f.Play();
        if (damaged)
        {
            f.Controller.hpBar!.GetComponent<Slider>()!.Value = 60f;
        }

        if (late)
        {
            f.Host.RunFor(LevelController.SpeedRunSeconds + 0.1f);
        }

        const int seed = 1234;
        f.World.Random.Reseed(seed);
        var expected = new RandomSource(seed);
        // The draws must follow the game's order. A lost bonus draws nothing: with damage taken,
        // Range(5, 8) uses the second number of the sequence, otherwise the third.
        var coins = LevelRewards.BaseWinCoins + expected.Range(1, 4);
        coins += damaged ? 0 : expected.Range(8, 12);
        coins += late ? 0 : expected.Range(5, 8);
        var before = f.Coins;

        f.Controller.WinPanelOn();

        // deltaMoney and the change in the balance must agree, so the win is paid once.
        Assert.Equal((coins, coins), (f.Controller.deltaMoney, f.Coins - before));
        Assert.Equal(5, f.Progress);
        Assert.True(f.Record.nextLvl);
        Assert.True(f.Controller.iWin);
    }
}
