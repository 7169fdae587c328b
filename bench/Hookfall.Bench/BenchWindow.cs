using Hookfall.Engine.Diagnostics;
using Hookfall.Raylib;
using Hookfall.Raylib.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Hookfall.Bench;

/// <summary>The one window the rendering cases share (raylib has one), opened on first use at the game's portrait size.</summary>
public static class BenchWindow
{
    private static RaylibApp? s_app;
    private static string? s_unavailable;

    /// <summary>The window, or none with the reason (no display, or it would not open).</summary>
    public static RaylibApp? Get(out string reason)
    {
        if (s_app is null && s_unavailable is null)
        {
            if (!VirtualDisplay.Ensure(out var why))
            {
                s_unavailable = why;
            }
            else
            {
                var log = new Logger();
                log.AddSink(new ConsoleLogSink());
                s_app = RaylibApp.TryOpen(new RaylibAppOptions { TargetFps = 0, Msaa = false }, log);
                s_unavailable = s_app is null ? "the window did not open" : null;
            }
        }

        reason = s_unavailable ?? "";
        return s_app;
    }

    /// <summary>The mean time of <paramref name="frames"/> frames that only clear the window, in milliseconds.</summary>
    public static double EmptyFrames(int frames)
    {
        var clear = new Raylib_cs.Color(120, 170, 220, 255);
        var sw = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(clear);
            Rl.EndDrawing();
        }

        return sw.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>Closes the window at the end of the run.</summary>
    public static void Close()
    {
        s_app?.Dispose();
        s_app = null;
    }
}
