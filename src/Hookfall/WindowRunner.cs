using Hookfall.Engine.Audio;
using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Platform;
using Hookfall.Engine.Platform.Notifications;
using Hookfall.Game.Startup;
using Hookfall.Raylib;
using Hookfall.Raylib.Audio;
using Hookfall.Replays;

namespace Hookfall;

/// <summary>Runs the game in the native window; falls back to <see cref="HeadlessRunner"/> when no window can be opened.</summary>
public static class WindowRunner
{
    public static int Run(RunOptions options)
    {
        if (!RaylibWindow.CanOpen(out var reason))
        {
            return Headless(options, reason);
        }

        using var playback = options.ReplayFile is null ? null : Playback.Open(options, Console.Error);
        if (options.ReplayFile is not null && playback is null)
        {
            return 1;
        }

        options = playback?.Options ?? options;
        var save = Recording.SaveBefore(options);
        var log = new Logger();
        using var logFile = LogSetup.Attach(log, options);
        var appOptions = new RaylibAppOptions
        {
            Width = (int)options.WindowSize.X,
            Height = (int)options.WindowSize.Y,
            ScreenshotFile = options.ScreenshotFile,
            ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
        };

        // The window comes back where the player left it, unless this run asks for a size or replays a recorded one.
        var remember = playback is null && options.ScreenshotFile is null && options.IconFile is null && !options.Arguments.Contains("--window");
        if (remember)
        {
            appOptions.Remembered = WindowPlacement.Load(options.DataDirectory);
        }

        // The game's own set-up (settings, content, scenes) needs no window, so it runs while the window and its
        // graphics context open: the first frame comes that much sooner. A run that only writes the icon or plays
        // itself builds no game world here.
        var playsHere = options.IconFile is null && options.Autoplay <= 0;

        // A recorded or replayed run keeps its wall clock in step with its frames, so it plays out the same.
        var frameClock = options.RecordFile is not null || playback is not null
            ? new ManualClock(playback?.Replay.Header.Start ?? new SystemClock().Now)
            : null;
        if (frameClock is not null)
        {
            appOptions.BeforeStep = dt => frameClock.Advance(TimeSpan.FromSeconds(dt));
        }

        var world = new World(frameClock ?? (IClock)new SystemClock(), options.Seed ?? Environment.TickCount, log);
        world.Services.Set(options);
        var application = new DesktopApplicationServices(log);
        world.Services.Set<IApplicationServices>(application);
        using var notifications = new FreedesktopNotificationService(world.Clock, log, "Hookfall");
        world.Services.Set<INotificationService>(notifications);
        var configured = playsHere ? Task.Run(() => ConfigureOnThisThread(world)) : Task.CompletedTask;

        using var app = RaylibApp.TryOpen(appOptions, log);

        // Whatever happens to the window, the set-up has ended (or failed, and says why) before anything goes on.
        configured.GetAwaiter().GetResult();
        if (app is null)
        {
            return Headless(options, "the window could not be opened");
        }

        GameIcon.Apply(app);
        if (options.IconFile is { } icon)
        {
            return GameIcon.Apply(app, icon) ? 0 : 1;
        }

        if (options.Autoplay > 0)
        {
            return AutoplayWatcher.Run(app, options);
        }

        // The icon is drawn by a world of its own, which became this thread's current one.
        world.MakeCurrent();
        app.Attach(world);
        using var audio = new RaylibAudioOutput();
        world.RequireSystem<AudioMixer>().Output = audio;
        log.Info(audio.IsAvailable
            ? $"Sound device opened ({audio.DeviceDescription ?? "as raylib chose it"}); its thread pulls the mix at {audio.SampleRate} Hz, with {audio.DeviceLatencyMilliseconds} ms asked of the sound server."
            : $"Sound: {audio.FailureReason}.");
        world.Scenes.LoadScene(GameBootstrap.FirstScene);
        var recorder = Recording.Attach(world, options, save, world.Clock.Now);
        var player = playback?.Attach(world);
        if (player is not null)
        {
            appOptions.FrameSeconds = () => player.NextSeconds;
        }

        var report = StartupReport.Requested ? new StartupReport(world, Console.Out) : null;
        appOptions.AfterFrame = report is null ? null : report.FrameDrawn;
        using var signals = new QuitSignals();
        var code = app.Run(world, () => application.QuitRequested || signals.Requested || player?.Finished == true || report?.Done == true);
        Recording.Finish(recorder, world);
        if (remember)
        {
            app.Placement.Save(options.DataDirectory);
        }

        return playback?.Report(world, Console.Out) ?? code;
    }

    /// <summary>The game's set-up on a worker thread: the world is made that thread's current world first.</summary>
    private static void ConfigureOnThisThread(World world)
    {
        world.MakeCurrent();
        GameBootstrap.Configure(world);
    }

    private static int Headless(RunOptions options, string reason)
    {
        if (options.ScreenshotFile is not null)
        {
            Console.Error.WriteLine($"Hookfall: --screenshot needs a window, and {reason}.");
            return 1;
        }

        Console.Error.WriteLine($"Hookfall: {reason}; running headless instead (use --headless to skip the window).");
        options.Headless = true;
        return HeadlessRunner.Run(options);
    }
}
