namespace Hookfall.Game.Core;

/// <summary>The kind of a captured log line.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
