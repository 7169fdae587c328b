using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Platform;
using Hookfall.Engine.Platform.Notifications;
using Hookfall.Game.Startup;
using Hookfall.Raylib;
using Hookfall.Replays;

namespace Hookfall;

/// <summary>
/// What a windowed run sets up before its first frame that needs no window: the replay read back, the save kept for
/// a recording, the log, where the window was last time, the world with its services and the game's own set-up
/// (settings, content, scenes). <see cref="Prepare"/> runs on a worker while the window opens; the run owns the
/// result and disposes it when it ends.
/// </summary>
public sealed class WindowStart : IDisposable
{
    private readonly Playback? _playback;
    private readonly FileLogSink _logFile;
    private readonly FreedesktopNotificationService _notifications;

    private WindowStart(RunOptions options, Playback? playback)
    {
        _playback = playback;
        Options = options;
        Save = Recording.SaveBefore(options);
        Log = new Logger();
        _logFile = LogSetup.Attach(Log, options);
        AppOptions = new RaylibAppOptions
        {
            Width = (int)options.WindowSize.X,
            Height = (int)options.WindowSize.Y,
            ScreenshotFile = options.ScreenshotFile,
            ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
        };

        // The window comes back where the player left it, unless this run asks for a size or replays a recorded one.
        RemembersPlacement = playback is null && options.ScreenshotFile is null && options.IconFile is null && !options.Arguments.Contains("--window");
        if (RemembersPlacement)
        {
            AppOptions.Remembered = WindowPlacement.Load(options.DataDirectory);
        }

        // A recorded or replayed run keeps its wall clock in step with its frames, so it plays out the same.
        var frameClock = options.RecordFile is not null || playback is not null
            ? new ManualClock(playback?.Replay.Header.Start ?? new SystemClock().Now)
            : null;
        if (frameClock is not null)
        {
            AppOptions.BeforeStep = dt => frameClock.Advance(TimeSpan.FromSeconds(dt));
        }

        World = new World(frameClock ?? (IClock)new SystemClock(), options.Seed ?? Environment.TickCount, Log);
        World.Services.Set(options);
        Application = new DesktopApplicationServices(Log);
        World.Services.Set<IApplicationServices>(Application);
        _notifications = new FreedesktopNotificationService(World.Clock, Log, "Hookfall");
        World.Services.Set<INotificationService>(_notifications);
    }

    /// <summary>The run's options: a replay's own, when one is played back.</summary>
    public RunOptions Options { get; }

    /// <summary>The save as it was before the run, for a recording.</summary>
    public string? Save { get; }

    public Logger Log { get; }

    public RaylibAppOptions AppOptions { get; }

    /// <summary>The window's place is kept for the next run when it ends.</summary>
    public bool RemembersPlacement { get; }

    public World World { get; }

    public DesktopApplicationServices Application { get; }

    public Playback? Playback => _playback;

    /// <summary>
    /// Sets the run up; none when a replay was asked for and could not be read (the reason is on the error output).
    /// A run that plays here (not one that only writes the icon or plays itself) also gets the game's set-up, done
    /// with the world made this thread's current one.
    /// </summary>
    public static WindowStart? Prepare(RunOptions options)
    {
        var playback = options.ReplayFile is null ? null : Playback.Open(options, Console.Error);
        if (options.ReplayFile is not null && playback is null)
        {
            return null;
        }

        var start = new WindowStart(playback?.Options ?? options, playback);
        if (start.Options.IconFile is null && start.Options.Autoplay <= 0)
        {
            start.World.MakeCurrent();
            GameBootstrap.Configure(start.World);
        }

        return start;
    }

    public void Dispose()
    {
        _notifications.Dispose();
        _logFile.Dispose();
        _playback?.Dispose();
    }
}
