namespace Hookfall.Game.Time;

/// <summary>
/// Named countdown events and watches. Global ones follow the wall clock (they run while the game is closed);
/// local ones count only while the game has focus. IDs are compared as exact strings.
/// </summary>
public interface ITimeManager
{
    /// <summary>Raised with the event's ID on every tick, four times a second, from its end until it is unregistered.</summary>
    event Action<string>? OnEventEnd;

    /// <summary>False when an event with this ID exists.</summary>
    bool RegisterEvent(string ID, long seconds, bool isGlobalTime, bool isSave);

    /// <summary>Forced: gone at once. Otherwise gone from queries at once and removed at the next tick.</summary>
    void UnRegisterEvent(string ID, bool isForceRemove);

    bool IsExistEvent(string ID);

    /// <summary>Remaining whole seconds (halves to even), or −1 when there is no such event.</summary>
    long GetRemainingTimeEvent(string ID);

    /// <summary>False when there is no such event or it has completed.</summary>
    bool SetEventPause(string ID, bool isPause);

    /// <summary>False when a watch with this ID exists.</summary>
    bool RegisterWatch(string ID, bool isGlobalTime, bool isSave);

    void UnRegisterWatch(string ID);

    bool IsExistWatch(string ID);

    /// <summary>Whole seconds the watch has measured, or −1 when there is no such watch.</summary>
    long GetLastTimeWatch(string ID);
}
