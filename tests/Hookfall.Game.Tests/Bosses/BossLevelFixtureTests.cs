/*
 * Builds boss levels 7, 14 and 21 through BossLevelFixture, which also presses PLAY, and checks
 * that each starts in its cadence biome with the player in control, undecided and without errors.
 */
using Hookfall.Game.Level;

namespace Hookfall.Game.Tests.Bosses;

public sealed class BossLevelFixtureTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(14)]
    [InlineData(21)]
    public void A_boss_level_builds_fresh_and_play_hands_the_player_control(int level)
    {
        using var fixture = new BossLevelFixture(level);
        Assert.Equal(level, fixture.Controller.levelData.levelNum);
        Assert.Equal(LevelCadence.BiomeOf(level), fixture.Controller.levelData.scene);
        Assert.True(fixture.Player.Enabled);
        Assert.False(fixture.Won);
        Assert.False(fixture.Lost);
        Assert.Empty(fixture.Errors());
    }
}
