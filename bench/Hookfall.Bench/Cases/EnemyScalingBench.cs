using System.Diagnostics;
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;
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
/// on a huge level. A last row packs the 200 on the level's own platform: there each has dozens of close neighbours,
/// and every close pair is a turn with its own random draws (the game's rule), so that row grows with the square.
/// </summary>
public sealed class EnemyScalingBench : BenchCase
{
    private const int LevelNum = 41;
    private const int OwnEnemies = 4;
    private static readonly (int Enemies, bool Spread)[] Cases = [(10, true), (50, true), (200, true), (200, false)];

    public override string Name => "scaling: simulated frame by enemy count";

    public override string Target => "200 enemies <= 1 ms, linear";

    public override bool Timed => false;

    public override void Setup()
    {
        var rows = new List<(string Label, int Enemies, double Ms, double Bytes, string Split)>();
        foreach (var (count, spread) in Cases)
        {
            using var host = Level(count, spread);
            WarmUp(host);
            var frames = Count(300, 3);
            var rounds = Count(5, 1);
            var best = double.MaxValue;
            long bytes = 0;
            for (var round = 0; round < rounds; round++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                var sw = Stopwatch.StartNew();
                host.RunFrames(frames);
                best = Math.Min(best, sw.Elapsed.TotalMilliseconds / frames);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }

            var live = host.World.FindObjectsOfType<Game.Enemies.MoveEnemy>().Count;
            var label = spread ? $"scaling: {live} enemies" : $"scaling: {live} enemies packed";
            rows.Add((label, live, best, bytes / (double)(frames * rounds), Split(host, frames)));
        }

        foreach (var (label, enemies, ms, bytes, split) in rows)
        {
            var target = label.EndsWith("packed", StringComparison.Ordinal) ? "comparison: one platform, grows with the close pairs" : Target;
            Console.WriteLine($"{label,-44} best {BenchRunner.Format(ms)}  ({ms * 1000 / enemies:0.00} us per enemy, {bytes:0.#} B/frame)  (target {target})");
            Console.WriteLine($"{"  where it goes (us per frame, profiled)",-44} {split}");
        }
    }

    public override void Iterate()
    {
    }

    /// <summary>
    /// Runs the level until its code is compiled at full speed: the runtime recompiles hot methods in the background
    /// over the first second or two, so a count of frames alone would time the slow first code.
    /// </summary>
    private void WarmUp(GameHost host)
    {
        var sw = Stopwatch.StartNew();
        host.RunFrames(Count(300, 2));
        while (!Quick && sw.Elapsed.TotalSeconds < 3)
        {
            host.RunFrames(60);
        }
    }

    /// <summary>
    /// One more round with a frame profile as the world's probe: the time per frame of each system, of the behaviours'
    /// updates by type (the costliest named), of the routines and of the rest. The profile's own timestamps add a
    /// little to each part.
    /// </summary>
    private static string Split(GameHost host, int frames)
    {
        var profile = new FrameProfile();
        host.World.Probe = profile;
        var pairs = 0L;
        for (var f = 0; f < frames; f++)
        {
            host.RunFrames(1);
            pairs += ClosePairs(host);
        }

        host.World.Probe = null;
        double Us(double seconds) => seconds * 1e6 / frames;
        var entries = profile.Entries.ToList();
        var systems = entries.Where(e => e.Part == "system" && Us(e.Seconds) >= 0.5).OrderByDescending(e => e.Seconds)
            .Select(e => $"{e.Type!.Name} {Us(e.Seconds):0}");
        var behaviours = entries.Where(e => e.Type is not null && e.Part != "system").GroupBy(e => e.Type!)
            .Select(g => (g.Key.Name, Seconds: g.Sum(e => e.Seconds))).OrderByDescending(e => e.Seconds).ToList();
        var named = behaviours.Take(4).Select(b => $"{b.Name} {Us(b.Seconds):0}");
        var rest = behaviours.Skip(4).Sum(b => b.Seconds);
        var parts = entries.Where(e => e.Type is null).GroupBy(e => e.Part).Select(g => $"{g.Key} {Us(g.Sum(e => e.Seconds)):0}");
        return $"{pairs / (double)frames:0} close pairs; {string.Join(", ", systems)}; behaviours {Us(behaviours.Sum(b => b.Seconds)):0} ({string.Join(", ", named)}, {behaviours.Count - 4} other types {Us(rest):0}); {string.Join(", ", parts)}";
    }

    /// <summary>Pairs of registered enemies closer than the neighbour distance: each turns both of them, with draws.</summary>
    private static int ClosePairs(GameHost host)
    {
        var slots = host.World.Find(GameNames.MainCamera)!.GetComponent<EnemyShootingController>()!.enemys;
        var at = slots.Where(s => s is not null && s.IsAlive()).Select(s => s!.Transform.Position).ToArray();
        var pairs = 0;
        for (var i = 0; i < at.Length; i++)
        {
            for (var k = i + 1; k < at.Length; k++)
            {
                pairs += Vector3.Distance(at[i], at[k]) < Game.Enemies.PlatformWalker.NeighbourDistance ? 1 : 0;
            }
        }

        return pairs;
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
                area.Transform.LocalScale = new Vector3(s.X * widen, s.Y, s.Z * widen);
            }
        }
    }

    private static GameHost Level(int enemies, bool spread)
    {
        var host = ReadyGame.OnLevel(LevelNum, seed: 1, configure: w => w.Resources.Load<PlayerSettings>(PlayerSettings.ResourcePath)!.health = 1e9f);
        var registry = host.World.Find(GameNames.MainCamera)!.GetComponent<EnemyShootingController>()!;
        registry.enemys = new SceneObject?[enemies];
        registry.enemysWithHook = new SceneObject?[enemies];
        registry.enemysCone = new SceneObject?[enemies];
        Game.Game.Level!.GetLevelData().countEnemys = enemies;
        if (spread)
        {
            SpreadWalkingAreas(host, enemies);
        }

        ReadyGame.Play(host);
        return host;
    }
}
