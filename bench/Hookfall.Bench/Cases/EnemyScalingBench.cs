using System.Diagnostics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Player;
using Hookfall.TestSupport;

namespace Hookfall.Bench.Cases;

/// <summary>
/// How the simulated frame of a real level grows with its enemies: the lava level of the level cases with 10, 50 and
/// 200 enemies placed by the game's own PLAY (the registry made large enough to hold them all), nobody at the controls.
/// The walking areas are widened with the count, so the enemies stand as far apart as the level's own four do, as
/// on a huge level; packed on the level's own platform each had dozens of close neighbours turning it every frame.
/// </summary>
public sealed class EnemyScalingBench : BenchCase
{
    private const int LevelNum = 41;
    private const int OwnEnemies = 4;
    private static readonly int[] Counts = [10, 50, 200];

    public override string Name => "scaling: simulated frame by enemy count";

    public override string Target => "200 enemies <= 1 ms, linear";

    public override bool Timed => false;

    public override void Setup()
    {
        var rows = new List<(int Enemies, double Ms, double Bytes)>();
        foreach (var count in Counts)
        {
            using var host = Level(count);
            host.RunFrames(Count(300, 2));
            var frames = Count(300, 3);
            var best = double.MaxValue;
            long bytes = 0;
            for (var round = 0; round < Count(3, 1); round++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                var sw = Stopwatch.StartNew();
                host.RunFrames(frames);
                best = Math.Min(best, sw.Elapsed.TotalMilliseconds / frames);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }

            var live = host.World.FindObjectsOfType<Game.Enemies.MoveEnemy>().Count;
            rows.Add((live, best, bytes / (double)(frames * Count(3, 1))));
        }

        foreach (var (enemies, ms, bytes) in rows)
        {
            Console.WriteLine($"{$"scaling: {enemies} enemies",-44} best {BenchRunner.Format(ms)}  ({ms * 1000 / enemies:0.00} us per enemy, {bytes:0.#} B/frame)  (target {Target})");
        }
    }

    public override void Iterate()
    {
    }

    /// <summary>
    /// Widens each walking area so its enemies stand as far apart as the level's own four do: a level of many enemies
    /// would give them room, not pack them on one platform where each has dozens of close neighbours.
    /// </summary>
    private static void SpreadWalkingAreas(GameHost host, int enemies)
    {
        var widen = MathF.Sqrt(Math.Max(1f, enemies / (float)OwnEnemies));
        for (var n = 1; n <= 2; n++)
        {
            if (host.World.Find(GameNames.WalkingAreaPrefix + n) is { } area)
            {
                var s = area.Transform.LocalScale;
                area.Transform.LocalScale = new System.Numerics.Vector3(s.X * widen, s.Y, s.Z * widen);
            }
        }
    }

    private static GameHost Level(int enemies)
    {
        var host = ReadyGame.OnLevel(LevelNum, seed: 1, configure: w => w.Resources.Load<PlayerSettings>(PlayerSettings.ResourcePath)!.health = 1e9f);
        var registry = host.World.Find(GameNames.MainCamera)!.GetComponent<EnemyShootingController>()!;
        registry.enemys = new SceneObject?[enemies];
        registry.enemysWithHook = new SceneObject?[enemies];
        registry.enemysCone = new SceneObject?[enemies];
        Game.Game.Level!.GetLevelData().countEnemys = enemies;
        SpreadWalkingAreas(host, enemies);
        ReadyGame.Play(host);
        return host;
    }
}
