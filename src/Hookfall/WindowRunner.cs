using Hookfall.Engine.Audio;
using Hookfall.Engine.Hosting;
using Hookfall.Game.Content.Sounds;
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

        // Opening the window and its graphics context is the longest wait of a start, and it must happen on this
        // thread; everything that needs no window (the replay and the save, the log, the world and the game's own
        // set-up, the font's glyphs) is done on workers meanwhile, so the first frame comes that much sooner.
        var font = Task.Run(() => FontAtlas.Prepare());
        var playsHere = options.IconFile is null && options.Autoplay <= 0;
        if (playsHere)
        {
            // The sounds take longest of all; started now, they are ready well before the logo's first sound.
            SoundBook.Prepare();
        }

        var preparing = Task.Run(() => WindowStart.Prepare(options));
        var window = RaylibWindow.OpenHidden(RaylibAppOptions.MsaaAsked);

        // The sound device needs no window either: it opens on a worker while this thread shows the window and loads
        // its font and shaders (after the window's own opening, whose log lines would mix with the device's report).
        var opening = playsHere && window is not null ? Task.Run(() => new RaylibAudioOutput()) : null;

        // Whatever happens to the window, the set-up has ended (or failed, and says why) before anything goes on.
        using var start = preparing.GetAwaiter().GetResult();
        var prepared = font.GetAwaiter().GetResult();
        if (start is not { } ready)
        {
            opening?.GetAwaiter().GetResult().Dispose();
            prepared.Dispose();
            window?.Dispose();
            return 1;
        }

        options = ready.Options;
        var world = ready.World;
        var appOptions = ready.AppOptions;
        if (window is null)
        {
            prepared.Dispose();
            return Headless(options, "the window could not be opened");
        }

        using var app = RaylibApp.Show(window, appOptions, ready.Log, prepared);
        if (options.IconFile is { } icon)
        {
            return GameIcon.Apply(app, icon) ? 0 : 1;
        }

        // A build that has drawn its icon before reads it back.
        if (!GameIcon.FromCache())
        {
            GameIcon.DrawAndKeep(app);
        }

        if (options.Autoplay > 0)
        {
            return AutoplayWatcher.Run(app, options);
        }

        // The world was set up on a worker, where it was made current, and the icon may have been drawn by a world of
        // its own: from here on the game's world is this thread's current one.
        world.MakeCurrent();
        app.Attach(world);
        using var audio = opening?.GetAwaiter().GetResult() ?? new RaylibAudioOutput();
        world.RequireSystem<AudioMixer>().Output = audio;
        ready.Log.Info(audio.IsAvailable
            ? $"Sound device opened ({audio.DeviceDescription ?? "as raylib chose it"}); its thread pulls the mix at {audio.SampleRate} Hz, with {audio.DeviceLatencyMilliseconds} ms asked of the sound server."
            : $"Sound: {audio.FailureReason}.");
        world.Scenes.LoadScene(GameBootstrap.FirstScene);
        var recorder = Recording.Attach(world, options, ready.Save, world.Clock.Now);
        var player = ready.Playback?.Attach(world);
        if (player is not null)
        {
            appOptions.FrameSeconds = () => player.NextSeconds;
        }

        var report = StartupReport.Requested ? new StartupReport(world, Console.Out) : null;
        appOptions.AfterFrame = report is null ? null : report.FrameDrawn;
        using var signals = new QuitSignals();
        var code = app.Run(world, () => ready.Application.QuitRequested || signals.Requested || player?.Finished == true || report?.Done == true);
        Recording.Finish(recorder, world);
        if (ready.RemembersPlacement)
        {
            app.Placement.Save(options.DataDirectory);
        }

        return ready.Playback?.Report(world, Console.Out) ?? code;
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
