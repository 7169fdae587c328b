namespace Hookfall.Game.Time;

/// <summary>A watch while the game runs; <see cref="Data"/> is the stored record when the watch is saved.</summary>
public sealed class TimeWatch
{
    public StateWatch State;

    /// <summary>Start of the current running stretch of a local watch.</summary>
    public DateTime DateTime;

    public DataWatch Data = new();

    public bool IsSave;
}
