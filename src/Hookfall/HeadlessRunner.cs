using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Hosting;
using Hookfall.Game.Startup;

namespace Hookfall;

/// <summary>Runs the game with no window until it quits, or for the screenshot delay when one was asked for.</summary>
public static class HeadlessRunner
{
    public static int Run(RunOptions options)
    {
        if (options.Autoplay > 0)
        {
            Console.Error.WriteLine("Hookfall: --autoplay is not available yet.");
            return 2;
        }

        using var host = new GameHost(GameBootstrap.Configure, GameBootstrap.FirstScene, options);
        host.Log.Capture = false;
        host.Log.AddSink(new ConsoleLogSink());
        Console.Error.WriteLine($"Hookfall: running headless (data in {options.DataDirectory}); press Ctrl+C to stop.");
        var limit = options.ScreenshotFile is null ? float.PositiveInfinity : options.ScreenshotAfterSeconds;
        var elapsed = 0f;
        while (elapsed < limit && !host.Application.QuitRequested)
        {
            host.RunFrames(1);
            elapsed += GameHost.FrameSeconds;
        }

        if (options.ScreenshotFile is not null)
        {
            Console.Error.WriteLine("Hookfall: screenshots need the window backend.");
        }

        return 0;
    }
}
