/*
 * Drops lines below a minimum level, optionally keeps the rest in memory, and passes them to the
 * sinks in the order these were added. The level shortcuts all go through Write, which holds one
 * lock while it captures and forwards a line. The same lock guards both lists wherever they are
 * read or changed.
 */
namespace Hookfall.Engine.Diagnostics;

/// <summary>The one logger of a world. Sinks receive lines in order; tests capture them.</summary>
public sealed class Logger
{
    private readonly List<ILogSink> _sinks = new();
    private readonly List<LogEntry> _captured = new();
    private readonly object _gate = new();

    /// <summary>When true every line is also kept in <see cref="Captured"/>.</summary>
    public bool Capture { get; set; }

    /// <summary>Lines below this level are dropped.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public IReadOnlyList<LogEntry> Captured
    {
        get
        {
            lock (_gate)
            {
                // A copy, so the caller can enumerate it while other threads keep logging.
                return _captured.ToArray();
            }
        }
    }

    public void AddSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Add(sink);
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Remove(sink);
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        lock (_gate)
        {
            if (Capture)
            {
                _captured.Add(new LogEntry(level, message));
            }

            // A sink must not add or remove sinks from its Write: the lock lets the same thread
            // back in, and changing the list would make this loop throw.
            foreach (var sink in _sinks)
            {
                sink.Write(level, message);
            }
        }
    }

    /// <summary>
    /// Case-sensitive, and finds only lines accepted while Capture was on and not cleared since.
    /// </summary>
    public bool HasLine(string text) => Captured.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void ClearCaptured()
    {
        lock (_gate)
        {
            _captured.Clear();
        }
    }
}
