using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Replay;
using Hookfall.Engine.Storage;
using Hookfall.Game.Debug.Replay;

namespace Hookfall.Replays;

/// <summary>Starts a replay recording of a run: the header from the options and the save as it was, then every frame.</summary>
public static class Recording
{
    /// <summary>Options that describe how a run is watched or kept, not how it plays; a replay leaves them out.</summary>
    private static readonly HashSet<string> s_notReplayed = ["--record", "--replay", "--data-dir", "--screenshot", "--after", "--autoplay", "--headless"];

    /// <summary>The save the run starts from, read before the game touches it; none after a reset or on a fresh folder.</summary>
    public static string? SaveBefore(RunOptions options)
    {
        if (options.RecordFile is null || options.Reset || string.IsNullOrEmpty(options.DataDirectory))
        {
            return null;
        }

        // Read as the store reads it: a pipe or a device in the save's place is never opened for reading.
        var bytes = PreferencesStore.ReadFileOf(options.DataDirectory);
        return bytes is null ? null : System.Text.Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Puts a recorder between <paramref name="world"/> and its input; none without <c>--record</c>.</summary>
    public static ReplayRecorder? Attach(World world, RunOptions options, string? save, DateTime start)
    {
        if (options.RecordFile is not { } file || world.InputSource is not { } input)
        {
            return null;
        }

        var writer = new StreamWriter(file, append: false, new System.Text.UTF8Encoding(false));
        var header = new ReplayHeader(ReplayBuild.Id, world.Random.Seed, start, Replayed(options.Arguments), save, world.Input.ScreenSize);
        var recorder = new ReplayRecorder(world, input, writer, header, () => ReplayState.Digest(world));
        world.InputSource = recorder;
        return recorder;
    }

    /// <summary>Closes the recording with how the run ended.</summary>
    public static void Finish(ReplayRecorder? recorder, World world)
    {
        if (recorder is null)
        {
            return;
        }

        recorder.Finish(ReplayState.Summary(world));
        recorder.Dispose();
        Console.Error.WriteLine($"Hookfall: replay of {recorder.Frames} frames written.");
    }

    private static List<string> Replayed(IReadOnlyList<string> arguments)
    {
        var kept = new List<string>();
        for (var i = 0; i < arguments.Count; i++)
        {
            var argument = arguments[i];
            var option = CommandLine.Options.FirstOrDefault(o => o.Name == argument || o.Alias == argument);
            var takesValue = option?.Value is not null;
            if (s_notReplayed.Contains(argument))
            {
                i += takesValue ? 1 : 0;
                continue;
            }

            kept.Add(argument);
            if (takesValue && i + 1 < arguments.Count)
            {
                kept.Add(arguments[++i]);
            }
        }

        return kept;
    }
}
