namespace Hookfall.Engine.Diagnostics;

/// <summary>Receives every line the logger accepts.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
