/*
 * Supplies the machine's local time through IClock, read afresh on each access to Now.
 */
namespace Hookfall.Engine.Platform;

/// <summary>The machine's local time.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the one place that may read the real clock
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
