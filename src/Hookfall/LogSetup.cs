using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Platform;

namespace Hookfall;

/// <summary>
/// Where a run's log goes: every line to "hookfall.log" beside the save, and to the console only warnings and
/// errors, or everything with <c>--debug</c>.
/// </summary>
public static class LogSetup
{
    /// <summary>Adds the run's sinks to <paramref name="log"/>; the returned file sink is disposed when the run ends.</summary>
    public static FileLogSink Attach(Logger log, RunOptions options)
    {
        log.AddSink(new ConsoleLogSink { MinimumLevel = options.Debug ? LogLevel.Info : LogLevel.Warning });
        var file = new FileLogSink(options.DataDirectory, new SystemClock());
        log.AddSink(file);
        return file;
    }
}
