/*
 * Runs the game host from level 7 with a fixed seed and a temporary data folder, calls the
 * autoplay bot with 1, and expects exactly one level report, numbered 7 and won.
 */
using Hookfall.Engine.Hosting;
using Hookfall.Game.Debug.Autoplay;
using Hookfall.Game.Startup;

namespace Hookfall.Game.Tests.Bosses;

public sealed class SummerBossBotTests
{
    [Fact]
    public void The_bot_beats_the_level_7_boss_through_the_players_input_alone()
    {
        using var folder = new TempFolder();
        using var host = new GameHost(GameBootstrap.Configure, GameBootstrap.FirstScene, new RunOptions { DataDirectory = folder.Path, StartLevel = 7, Seed = 3 });
        var report = new AutoplayBot(host).Play(1);
        var level = Assert.Single(report.Levels);
        Assert.Equal((7, AutoplayBot.Won), (level.Number, level.Result));
    }
}
