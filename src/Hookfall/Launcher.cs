using Hookfall.Engine.Hosting;
using Hookfall.Engine.Storage;

namespace Hookfall;

/// <summary>From the command line to a run: the usage on a wrong option (exit code 2), then the data folder, then the game.</summary>
public static class Launcher
{
    public const int BadArguments = 2;

    /// <param name="run">Plays the game with the parsed options and gives the exit code.</param>
    public static int Start(IReadOnlyList<string> args, TextWriter output, TextWriter errors, Func<RunOptions, int> run)
    {
        ArgumentNullException.ThrowIfNull(run);
        var options = CommandLine.Parse(args, out var error, out var help);
        if (options is null)
        {
            errors.WriteLine($"Hookfall: {error}");
            errors.WriteLine(CommandLine.Usage);
            return BadArguments;
        }

        if (help)
        {
            output.WriteLine(CommandLine.Usage);
            return 0;
        }

        options.DataDirectory = DataDirectory.Resolve(options.DataDirectory);
        if (!CanUse(options.DataDirectory, out var reason))
        {
            errors.WriteLine($"Hookfall: cannot use the data folder {options.DataDirectory} ({reason}); playing without saving.");
            options.DataDirectory = "";
        }

        return run(options);
    }

    private static bool CanUse(string folder, out string reason)
    {
        try
        {
            Directory.CreateDirectory(folder);
            reason = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = e.Message;
            return false;
        }
    }
}
