namespace Hookfall.Engine.Replay;

/// <summary>A file that is not a replay this build can read, or a damaged one; the message names the line.</summary>
public sealed class ReplayFormatException : Exception
{
    public ReplayFormatException(string message)
        : base(message)
    {
    }

    public ReplayFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
