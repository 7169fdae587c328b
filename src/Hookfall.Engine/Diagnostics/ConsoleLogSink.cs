namespace Hookfall.Engine.Diagnostics;

/// <summary>
/// Writes to standard error so standard output stays free for summaries. By default only warnings and errors
/// reach the console, so normal play stays quiet; a debug run lowers <see cref="MinimumLevel"/> to show every line.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; init; } = LogLevel.Warning;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        var prefix = level switch
        {
            LogLevel.Warning => "[warn] ",
            LogLevel.Error => "[error] ",
            _ => "",
        };
        System.Console.Error.WriteLine(prefix + message);
    }
}
