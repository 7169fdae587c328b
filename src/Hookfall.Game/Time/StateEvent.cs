/*
 * Tells the timer's tick whether to count, announce, skip or drop an event.
 */
namespace Hookfall.Game.Time;

public enum StateEvent
{
    Active = 0,
    Completed = 1,
    ReadyToRemove = 2,
    Paused = 3,
}
