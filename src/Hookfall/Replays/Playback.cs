using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Replay;
using Hookfall.Engine.Storage;
using Hookfall.Game.Debug.Replay;

namespace Hookfall.Replays;

/// <summary>
/// Plays a replay back: the recorded options, seed, start time and save in a fresh data folder, then the recorded
/// input frame by frame through the world's input source; at the end it says whether the run ended the same.
/// </summary>
public sealed class Playback : IDisposable
{
    private readonly string _folder;

    private Playback(Replay replay, RunOptions options, string folder)
    {
        Replay = replay;
        Options = options;
        _folder = folder;
    }

    public Replay Replay { get; }

    /// <summary>The options the replay runs with: the recorded ones, in a folder of its own.</summary>
    public RunOptions Options { get; }

    public ReplayPlayer? Player { get; private set; }

    /// <summary>Reads the replay and prepares its run; none, with one line on <paramref name="errors"/>, when the file cannot be played.</summary>
    public static Playback? Open(RunOptions given, TextWriter errors)
    {
        Replay replay;
        try
        {
            replay = Replay.Load(given.ReplayFile!);
        }
        catch (Exception e) when (e is ReplayFormatException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Hookfall: cannot play the replay {given.ReplayFile}: {e.Message}");
            return null;
        }

        var options = CommandLine.Parse(replay.Header.Arguments, out var error, out _);
        if (options is null)
        {
            errors.WriteLine($"Hookfall: cannot play the replay {given.ReplayFile}: its options are not this build's ({error})");
            return null;
        }

        if (replay.Header.Build != ReplayBuild.Id)
        {
            errors.WriteLine($"Hookfall: this replay was made on build {replay.Header.Build}, this is build {ReplayBuild.Id}; it may not play out the same (checkpoints will tell).");
        }

        var folder = Path.Combine(Path.GetTempPath(), "hookfall-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (replay.Header.Prefs is { } prefs)
        {
            File.WriteAllText(Path.Combine(folder, PreferencesStore.FileName), prefs);
        }

        options.DataDirectory = folder;
        options.Seed = replay.Header.Seed;
        options.Headless = given.Headless;
        options.ScreenshotFile = given.ScreenshotFile;
        options.ScreenshotAfterSeconds = given.ScreenshotAfterSeconds;
        options.WindowSize = replay.Header.ScreenSize;
        return new Playback(replay, options, folder);
    }

    /// <summary>Makes the replay the world's input.</summary>
    public ReplayPlayer Attach(World world)
    {
        Player = new ReplayPlayer(Replay, () => ReplayState.Digest(world));
        world.InputSource = Player;
        return Player;
    }

    /// <summary>Plays the whole replay on a headless host, then reports.</summary>
    public int RunHeadless(TextWriter output)
    {
        using var host = new GameHost(Game.Startup.GameBootstrap.Configure, Game.Startup.GameBootstrap.FirstScene, Options);
        host.Clock.Set(Replay.Header.Start);
        var player = Attach(host.World);
        while (!player.Finished)
        {
            host.Step(player.NextSeconds);
        }

        return Report(host.World, output);
    }

    /// <summary>Prints how the playback ended beside how the recording did; 0 when they agree, 1 when not.</summary>
    public int Report(World world, TextWriter output)
    {
        var now = ReplayState.Summary(world);
        output.WriteLine($"replay: {Player?.Frame ?? 0} frames played");
        output.WriteLine($"replay: recorded  {Replay.EndSummary ?? "(the recording was cut off)"}");
        output.WriteLine($"replay: played    {now}");
        if (Player?.Drift is { } drift)
        {
            output.WriteLine($"replay: drifted at frame {drift.Frame}: recorded \"{drift.Recorded}\", played \"{drift.Now}\"");
            return 1;
        }

        var same = Replay.EndSummary is null || Replay.EndSummary == now;
        output.WriteLine(same ? "replay: the same results" : "replay: the results differ");
        return same ? 0 : 1;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
