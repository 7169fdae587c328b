using Hookfall.Engine.Core;
using Hookfall.Game.Enemies;
using Hookfall.Game.Player;
using Hookfall.TestSupport;

namespace Hookfall.Game.Tests.Level;

public sealed class SteadyFrameAllocationTests
{
    /// <summary>
    /// A real regular level in play with nobody at the controls, warmed up until every enemy has thrown and the water has
    /// been crossed: its frames, throws, hits on the player and crossings included, allocate nothing.
    /// </summary>
    [Theory]
    [InlineData(27, 2)]
    [InlineData(34, 2)]
    [InlineData(41, 1)]
    public void A_warmed_up_level_allocates_nothing_per_frame(int levelNum, int seed)
    {
        using var host = ReadyGame.OnLevel(levelNum, seed, configure: w => w.Resources.Load<PlayerSettings>(PlayerSettings.ResourcePath)!.health = 1e9f);
        ReadyGame.Play(host);
        host.RunFrames(1800);
        var heads = host.World.FindObjectsOfType<ThrownHookHead>().ToArray();
        var boxes = host.World.FindObjectsOfType<SwimingBoxMove>().ToArray();
        var headsOut = new bool[heads.Length];
        var boxSides = boxes.Select(b => b._startPosition).ToArray();
        int throws = 0, crossings = 0;

        long allocated = 0;
        for (var frame = 0; frame < 900; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(1);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            for (var i = 0; i < heads.Length; i++)
            {
                throws += heads[i].inAttack && !headsOut[i] ? 1 : 0;
                headsOut[i] = heads[i].inAttack;
            }

            for (var i = 0; i < boxes.Length; i++)
            {
                crossings += boxes[i]._startPosition != boxSides[i] ? 1 : 0;
                boxSides[i] = boxes[i]._startPosition;
            }
        }

        Assert.True(ReadyGame.LevelBeingPlayed);
        Assert.True(throws >= 2, $"only {throws} throws in the measured frames");
        Assert.True(crossings >= 1 || boxes.Length == 0, $"only {crossings} crossings in the measured frames");
        Assert.Equal(0, allocated);
    }
}
