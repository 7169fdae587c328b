using System.Diagnostics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Platform;
using Hookfall.Raylib;
using Hookfall.Raylib.Diagnostics;
using Hookfall.TestSupport.Scenes;

namespace Hookfall.Bench.Cases;

/// <summary>
/// A drawn frame of a level at 540 × 960 (300 lit meshes, water, sky and 20 text labels over a HUD), timed against
/// an empty frame (clear only) in the same window and run. Uses DISPLAY, or starts its own Xvfb.
/// </summary>
public sealed class RenderFrameBench : BenchCase
{
    private RaylibApp? _app;
    private World _world = null!;
    private string _skipped = "";

    public override string Name => _skipped.Length > 0 ? $"render: skipped ({_skipped})" : "render: level frame, 300 meshes + 20 texts";

    public override string Target => "<= 12x the empty frame, 0 B";

    public override int Iterations => 200;

    public override int Warmup => 60;

    public override void Setup()
    {
        _app = BenchWindow.Get(out _skipped);
        if (_app is null)
        {
            return;
        }

        var log = new Logger();
        log.AddSink(new ConsoleLogSink());
        _world = new World(new ManualClock(new DateTime(2026, 1, 1)), 1, log);
        _world.Scenes.Register("Level", w => RenderTestScene.Level(w, meshes: 300, texts: 20));
        _app.Attach(_world);
        _world.Scenes.LoadScene("Level");
    }

    public override void Iterate()
    {
        if (_app is null)
        {
            return;
        }

        _world.Step(1f / 60f);
        _app.RenderFrame(_world);
    }

    public override void Teardown()
    {
        if (_app is null)
        {
            return;
        }

        // The machine's pace drifts; alternate short runs of both frames and compare the best of each.
        var empty = double.MaxValue;
        var level = double.MaxValue;
        var frames = Count(100);
        for (var round = 0; round < Count(5, 1); round++)
        {
            empty = Math.Min(empty, BenchWindow.EmptyFrames(frames));
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < frames; i++)
            {
                _world.Step(1f / 60f);
                _app.RenderFrame(_world);
            }

            level = Math.Min(level, sw.Elapsed.TotalMilliseconds / frames);
        }

        var r = _app.Renderer;
        Console.WriteLine($"{"render: empty frame (clear only)",-44} best {empty:0.000} ms");
        Console.WriteLine($"{"render: level frame / empty frame",-44} {level / empty:0.0}x  (level best {level:0.000} ms; {r.LastVisible} meshes in view, {r.LastTriangles} triangles in {r.LastDrawCalls} draws; target <= 12x)");
        _app = null;
    }
}
