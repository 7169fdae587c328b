/*
 * Severities run from lowest to highest, because Logger filters by comparing them.
 */
namespace Hookfall.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
