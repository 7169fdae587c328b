namespace Hookfall.Engine.Diagnostics;

/// <summary>Writes to standard error so standard output stays free for summaries.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var prefix = level switch
        {
            LogLevel.Warning => "[warn] ",
            LogLevel.Error => "[error] ",
            _ => "",
        };
        System.Console.Error.WriteLine(prefix + message);
    }
}
