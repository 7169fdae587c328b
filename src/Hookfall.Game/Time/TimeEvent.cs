namespace Hookfall.Game.Time;

/// <summary>A timed event while the game runs; <see cref="Data"/> is the stored record when the event is saved.</summary>
public sealed class TimeEvent
{
    /// <summary>Remaining seconds.</summary>
    public double Time;

    public StateEvent State;

    public DataEvent Data = new();

    public bool IsSave;
}
