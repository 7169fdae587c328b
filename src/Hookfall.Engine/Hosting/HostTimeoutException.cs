namespace Hookfall.Engine.Hosting;

/// <summary>A condition the host waited for did not come true in time.</summary>
public sealed class HostTimeoutException : Exception
{
    public HostTimeoutException(string message)
        : base(message)
    {
    }
}
