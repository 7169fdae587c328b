using Hookfall.Engine.Hosting;
using Hookfall.Game.Bosses;
using Hookfall.Game.Enemies;
using Hookfall.Game.Player;
using Hookfall.TestSupport;

namespace Hookfall.Game.Tests.Level;

/// <summary>
/// Real levels in play with nobody at the controls, warmed up until every enemy has thrown and the water has been
/// crossed: their frames, throws, hits on the player and crossings included, allocate nothing.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    private const int WarmupFrames = 1800;
    private const int MeasuredFrames = 900;

    [Theory]
    [InlineData(27, 2)]
    [InlineData(34, 2)]
    [InlineData(41, 1)]
    public void A_warmed_up_regular_level_allocates_nothing_per_frame(int levelNum, int seed)
    {
        using var host = WarmedUp(levelNum, seed);
        var throws = new ThrowCount(host);
        var boxes = host.World.FindObjectsOfType<SwimingBoxMove>().ToArray();
        var boxSides = boxes.Select(b => b._startPosition).ToArray();
        var crossings = 0;

        var allocated = Measure(host, () =>
        {
            throws.Step();
            for (var i = 0; i < boxes.Length; i++)
            {
                crossings += boxes[i]._startPosition != boxSides[i] ? 1 : 0;
                boxSides[i] = boxes[i]._startPosition;
            }
        });

        Assert.True(throws.Count >= 2, $"only {throws.Count} throws in the measured frames");
        Assert.True(crossings >= 1, $"only {crossings} crossings in the measured frames");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_summer_boss_attacking_allocates_nothing_per_frame()
    {
        using var host = WarmedUp(7, 1);
        var boss = host.World.FindObjectOfType<MagnettoController>()!;
        var attacks = boss.Attacks;

        var allocated = Measure(host, () => { });

        Assert.True(boss.Attacks >= attacks + 2, $"only {boss.Attacks - attacks} attacks in the measured frames");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_winter_boss_and_its_crystals_allocate_nothing_per_frame()
    {
        using var host = WarmedUp(14, 1);
        var throws = new ThrowCount(host);

        var allocated = Measure(host, throws.Step);

        Assert.True(throws.Count >= 1, $"only {throws.Count} throws in the measured frames");
        Assert.Equal(0, allocated);
    }

    private static GameHost WarmedUp(int levelNum, int seed)
    {
        // The idle player is hit again and again: with the shipped health it would lose before the count is over.
        var host = ReadyGame.OnLevel(levelNum, seed, configure: w => w.Resources.Load<PlayerSettings>(PlayerSettings.ResourcePath)!.health = 1e9f);
        ReadyGame.Play(host);
        host.RunFrames(WarmupFrames);
        return host;
    }

    /// <summary>The bytes the measured frames allocate, <paramref name="afterFrame"/> (which must allocate nothing itself) run after each.</summary>
    private static long Measure(GameHost host, Action afterFrame)
    {
        long allocated = 0;
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(1);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            afterFrame();
        }

        Assert.True(ReadyGame.LevelBeingPlayed, "the level ended while it was measured");
        return allocated;
    }

    /// <summary>Counts the throws of the level's hook heads (a head going out), one frame at a time, allocating nothing.</summary>
    private sealed class ThrowCount(GameHost host)
    {
        private readonly ThrownHookHead[] _heads = host.World.FindObjectsOfType<ThrownHookHead>().ToArray();
        private bool[]? _out;

        public int Count { get; private set; }

        public void Step()
        {
            _out ??= new bool[_heads.Length];
            for (var i = 0; i < _heads.Length; i++)
            {
                Count += _heads[i].inAttack && !_out[i] ? 1 : 0;
                _out[i] = _heads[i].inAttack;
            }
        }
    }
}
