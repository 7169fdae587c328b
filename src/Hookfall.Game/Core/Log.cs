namespace Hookfall.Game.Core;

/// <summary>One log line as the debug console keeps it; repeats of the same line are counted, not stored.</summary>
public struct Log : IEquatable<Log>
{
    public const int maxMessageLength = 16382;

    public int count;
    public string message;
    public string stackTrace;
    public LogType type;

    public readonly string GetTruncatedMessage() =>
        string.IsNullOrEmpty(message) || message.Length <= maxMessageLength ? message : message[..maxMessageLength];

    /// <summary>Only exceptions keep their stack trace.</summary>
    public readonly string GetTruncatedStackTrace()
    {
        if (string.IsNullOrEmpty(stackTrace))
        {
            return stackTrace;
        }

        if (type != LogType.Exception)
        {
            return "";
        }

        return stackTrace.Length > maxMessageLength ? stackTrace[..maxMessageLength] : stackTrace;
    }

    /// <summary>Equal when the text, trace and kind match; the repeat count does not matter.</summary>
    public readonly bool Equals(Log other) =>
        message == other.message && stackTrace == other.stackTrace && type == other.type;

    public override readonly bool Equals(object? obj) => obj is Log other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(message, stackTrace, type);

    public static bool operator ==(Log left, Log right) => left.Equals(right);

    public static bool operator !=(Log left, Log right) => !left.Equals(right);
}
