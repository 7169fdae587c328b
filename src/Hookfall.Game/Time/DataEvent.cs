namespace Hookfall.Game.Time;

/// <summary>A stored timed event. Times are decimal texts of local-time ticks (100 ns since 1 January of year 1).</summary>
public sealed class DataEvent
{
    public string ID = "";

    /// <summary>When the event ends.</summary>
    public string TimeEnd = "";

    /// <summary>From when the remainder of a local event is counted.</summary>
    public string TimeStart = "";

    public bool IsGlobalTime;
}
