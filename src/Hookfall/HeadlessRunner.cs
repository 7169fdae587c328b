using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Hosting;
using Hookfall.Game.Debug.Autoplay;
using Hookfall.Game.Startup;
using Hookfall.Replays;

namespace Hookfall;

/// <summary>Runs the game with no window until it quits, or for the screenshot delay when one was asked for.</summary>
public static class HeadlessRunner
{
    public static int Run(RunOptions options)
    {
        if (options.ReplayFile is not null)
        {
            using var playback = Playback.Open(options, Console.Error);
            return playback?.RunHeadless(Console.Out) ?? 1;
        }

        if (options.Autoplay > 0)
        {
            return Autoplay(options);
        }

        var save = Recording.SaveBefore(options);
        var where = DataPlace(options);
        using var host = new GameHost(GameBootstrap.Configure, GameBootstrap.FirstScene, options);
        var recorder = Recording.Attach(host.World, options, save, host.Clock.Now);
        host.Log.Capture = false;
        using var logFile = LogSetup.Attach(host.Log, options);
        Console.Error.WriteLine($"Hookfall: running headless ({where}); press Ctrl+C to stop.");
        var limit = options.ScreenshotFile is null ? float.PositiveInfinity : options.ScreenshotAfterSeconds;
        var elapsed = 0f;
        using var signals = new QuitSignals();
        while (elapsed < limit && !host.Application.QuitRequested && !signals.Requested)
        {
            host.RunFrames(1);
            elapsed += GameHost.FrameSeconds;
        }

        Recording.Finish(recorder, host.World);

        if (options.ScreenshotFile is not null)
        {
            Console.Error.WriteLine("Hookfall: screenshots need the window backend.");
            return 1;
        }

        return 0;
    }

    /// <summary>The bot plays the asked number of levels from the current one: a line per level, then a summary.</summary>
    private static int Autoplay(RunOptions options)
    {
        var save = Recording.SaveBefore(options);
        var where = DataPlace(options);
        using var host = new GameHost(GameBootstrap.Configure, GameBootstrap.FirstScene, options);
        var recorder = Recording.Attach(host.World, options, save, host.Clock.Now);
        Console.WriteLine($"Hookfall autoplay: {options.Autoplay} levels, seed {host.World.Random.Seed}, {where}");
        var report = new AutoplayBot(host).Play(options.Autoplay, level => Console.WriteLine(level));
        Console.WriteLine(report.Summary());
        Recording.Finish(recorder, host.World);
        var errors = host.Log.Captured.Count(e => e.Level == LogLevel.Error);
        if (errors > 0)
        {
            Console.WriteLine($"autoplay: {errors} errors logged; the first: {host.Log.Captured.First(e => e.Level == LogLevel.Error).Message}");
        }

        return 0;
    }

    // Without a usable data folder the host plays in a throwaway one, which is no save at all.
    private static string DataPlace(RunOptions options) =>
        string.IsNullOrEmpty(options.DataDirectory) ? "nothing is saved" : $"data in {options.DataDirectory}";
}
