using System.Diagnostics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Level;
using Hookfall.Game.Player;
using Hookfall.Raylib;
using Hookfall.TestSupport;

namespace Hookfall.Bench.Cases;

/// <summary>
/// A steady frame of a real level in play with nobody at the controls: the game booted as the tests boot it, the
/// level built, PLAY pressed, the camera flight over. Simulated only, or simulated and drawn in the window (then
/// timed against an empty frame in the same run). A regular level is built on the first seed that gives it
/// <paramref name="enemies"/> enemies, so it is as busy as that level gets.
/// </summary>
public sealed class LevelFrameBench(int levelNum, bool rendered, int enemies = 0) : BenchCase
{
    private GameHost? _host;
    private RaylibApp? _app;
    private string _skipped = "";
    private int _seed;

    // The bytes of the latest frames, as many as are measured: the teardown says how many of them allocated at all,
    // which tells garbage made every frame from a few one-off growths.
    private long[] _frameBytes = [];
    private int _frameCount;

    public override string Name => $"level {levelNum} ({Describe()}): {(rendered ? "drawn" : "simulated")} frame" + (_skipped.Length > 0 ? $" skipped ({_skipped})" : "");

    public override string Target => rendered ? "<= 12x the empty frame, 0 B" : "<= 1 ms, 0 B";

    public override int Iterations => 600;

    /// <summary>Long enough that every enemy has thrown and every lane has been crossed a few times.</summary>
    public override int Warmup => 1800;

    public override int Rounds => 2;

    public override void Setup()
    {
        if (rendered)
        {
            _app = BenchWindow.Get(out _skipped);
            if (_app is null)
            {
                return;
            }
        }

        var app = _app;
        for (_seed = 1; ; _seed++)
        {
            _host = ReadyGame.OnLevel(levelNum, _seed, configure: w => Configure(w, app));
            if (ReadyGame.EnemiesOfLevel >= enemies || _seed >= 30)
            {
                break;
            }

            _host.Dispose();
        }

        ReadyGame.Play(_host);
        _host.World.Probe = BenchRunner.Trace;
        _frameBytes = new long[Iterations * Rounds];
        _frameCount = 0;
    }

    public override void Iterate()
    {
        if (_host is null)
        {
            return;
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.RunFrames(1);
        _app?.RenderFrame(_host.World);
        _frameBytes[_frameCount++ % _frameBytes.Length] = GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public override void Teardown()
    {
        if (_host is null)
        {
            return;
        }

        var playing = ReadyGame.LevelBeingPlayed;
        var world = _host.World;
        Console.WriteLine($"{"  the level",-44} seed {_seed}, {ReadyGame.EnemiesOfLevel} enemies, {world.Objects.Count} objects, {(playing ? "still in play" : "ENDED during the run")}");
        var measured = Math.Min(_frameCount, _frameBytes.Length);
        var allocating = _frameBytes.Take(measured).Count(b => b > 0);
        Console.WriteLine($"{"  frames that allocated",-44} {allocating} of the last {measured}{(allocating > 0 ? $" (most {_frameBytes.Max()} B)" : "")}");
        if (_app is not null)
        {
            var frames = Count(100);
            var empty = double.MaxValue;
            var level = double.MaxValue;
            for (var round = 0; round < Count(5, 1); round++)
            {
                empty = Math.Min(empty, BenchWindow.EmptyFrames(frames));
                var sw = Stopwatch.StartNew();
                for (var i = 0; i < frames; i++)
                {
                    Iterate();
                }

                level = Math.Min(level, sw.Elapsed.TotalMilliseconds / frames);
            }

            // What drawing alone allocates, apart from the simulation.
            var drawFrames = Count(600);
            long drawBytes = 0;
            var trace = BenchRunner.Trace;
            for (var i = 0; i < drawFrames; i++)
            {
                _host.RunFrames(1);
                trace?.Begin();
                var before = GC.GetAllocatedBytesForCurrentThread();
                _app.RenderFrame(world);
                drawBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                trace?.End();
            }

            trace?.Print("drawing alone", drawFrames);

            var r = _app.Renderer;
            Console.WriteLine($"{"  drawn / empty frame",-44} {level / empty:0.0}x  (level best {level:0.000} ms, empty best {empty:0.000} ms; {r.LastVisible} meshes in view, {r.LastTriangles} triangles in {r.LastDrawCalls} draws; target <= 12x)");
            Console.WriteLine($"{"  drawing alone",-44} {drawBytes / (double)drawFrames:0.##} B/frame over {drawFrames} frames  (target 0 B)");
        }

        _host.Dispose();
        _host = null;
        if (!playing)
        {
            throw new InvalidOperationException("The level ended while it was measured: the figures are not of a level in play.");
        }
    }

    /// <summary>
    /// The idle player takes every hook thrown at it; with the shipped health it would lose within the measured
    /// seconds, so the bench gives it health enough to stay in play (the hits still land and show).
    /// </summary>
    private static void Configure(World world, RaylibApp? app)
    {
        world.Resources.Load<PlayerSettings>(PlayerSettings.ResourcePath)!.health = 1e9f;
        if (app is not null)
        {
            world.Services.Set<ITextMeasurer>(app.Painter);
        }
    }

    private string Describe()
    {
        var biome = LevelCadence.BiomeOf(levelNum) switch
        {
            Scene.SummerScene => "summer",
            Scene.WinterScene => "winter",
            _ => "lava",
        };
        return LevelCadence.IsBossLevel(levelNum) ? biome + " boss" : biome;
    }
}
