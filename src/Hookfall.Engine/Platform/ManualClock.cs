namespace Hookfall.Engine.Platform;

/// <summary>A clock that moves only when told to; the headless host advances it with every frame.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime start) => Now = start;

    public DateTime Now { get; private set; }

    public void Advance(TimeSpan span) => Now += span;

    public void Set(DateTime now) => Now = now;
}
