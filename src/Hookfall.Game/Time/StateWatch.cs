namespace Hookfall.Game.Time;

/// <summary>Watches are always active; the paused state is never entered.</summary>
public enum StateWatch
{
    Active = 0,
    Paused = 1,
}
