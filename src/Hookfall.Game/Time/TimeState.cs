namespace Hookfall.Game.Time;

/// <summary>The time manager's record (key "time"): only the timers registered with saving.</summary>
public sealed class TimeState
{
    public List<DataEvent> Events = new();

    public List<DataWatch> Watches = new();
}
