using Hookfall.Engine.Hosting;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Debug.Autoplay;
using Hookfall.Game.Startup;
using Hookfall.Raylib;

namespace Hookfall;

/// <summary>
/// The bot's play shown in the window (<c>--autoplay N --watch</c>): the same headless host and bot as a headless
/// run, every frame drawn as it is stepped. With <c>--screenshot</c> the frame at the given game time is written
/// and the run ends there; closing the window ends it too.
/// </summary>
public static class AutoplayWatcher
{
    public static int Run(RaylibApp app, RunOptions options)
    {
        using var host = new GameHost(
            w =>
            {
                w.Services.Set<ITextMeasurer>(app.Painter);
                GameBootstrap.Configure(w);
            },
            GameBootstrap.FirstScene,
            options);
        var saved = true;
        host.Stepped += () =>
        {
            var shoot = options.ScreenshotFile is { } file && host.World.Time.UnscaledTime >= options.ScreenshotAfterSeconds - 1e-4f;
            saved = app.RenderFrame(host.World, shoot ? options.ScreenshotFile : null);
            if (shoot || RaylibWindow.CloseRequested)
            {
                throw new RunOver();
            }
        };

        Console.WriteLine($"Hookfall autoplay: {options.Autoplay} levels, seed {host.World.Random.Seed}, data in {options.DataDirectory}");
        try
        {
            var report = new AutoplayBot(host).Play(options.Autoplay, level => Console.WriteLine(level));
            Console.WriteLine(report.Summary());
        }
        catch (RunOver)
        {
        }

        return saved ? 0 : 1;
    }

    /// <summary>Ends the watched run from inside a frame: the picture is taken or the window was closed.</summary>
    private sealed class RunOver : Exception
    {
    }
}
