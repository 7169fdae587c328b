namespace Hookfall.Game.Time;

/// <summary>A stored watch.</summary>
public sealed class DataWatch
{
    public string ID = "";

    /// <summary>Ticks: for a global watch the moment it was registered, for a local one the running time so far.</summary>
    public string Time = "0";

    public bool IsGlobalTime;
}
