/*
 * Keeps running timers in memory beside the records that are saved for them. Init rebuilds the
 * timers from the loaded state, and Start then subscribes to the core's tick and focus events.
 * CheckTime counts active events down and announces the ended ones. Losing focus stops the tick,
 * writes local progress into the records and saves; regaining it recomputes global events from
 * their end time and resumes the tick. A saved timer and the state share one data object, so a
 * change to Data is a change to what the next save writes.
 */
using System.Globalization;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Time;

/// <summary>
/// Named timed events and watches (key "time"), ticked by the core's 0.25-second event while the game has focus.
/// A local event's stored remainder is always its in-memory remainder, so no background stretch ever counts for
/// it, even across several stretches before a cold start.
/// </summary>
public sealed class TimeManager : SaveController<TimeState>, ITimeManager
{
    /// <summary>
    /// Scratch list that CheckTime clears and refills on each tick.
    /// </summary>
    private readonly List<string> _ended = new();
    private List<TimeEvent> _timeEvents = new();
    private List<TimeWatch> _timeWatches = new();

    public event Action<string>? OnEventEnd;

    protected override string ComponentName => "time";

    private static DateTime Now => World.Current.Clock.Now;

    /// <summary>Loads the record and rebuilds the saved events, then the saved watches.</summary>
    public void Init()
    {
        // Must come first, because the loops below read the loaded State.
        Initialize();
        var now = Now.Ticks;
        _timeEvents = new List<TimeEvent>();
        foreach (var data in State.Events)
        {
            var start = ParseTicks(data.TimeStart);
            var end = ParseTicks(data.TimeEnd);

            // The time the game was closed does not count for a local event.
            if (!data.IsGlobalTime && now > start)
            {
                end = now + (end - start);
                start = now;
                data.TimeStart = FormatTicks(start);
                data.TimeEnd = FormatTicks(end);
            }

            // The run state is not stored, so events come back Active. One with no time left gets
            // 0 and completes at the first tick.
            _timeEvents.Add(new TimeEvent { Time = SecondsUntil(end, now), Data = data, State = StateEvent.Active, IsSave = false });
        }

        _timeWatches = new List<TimeWatch>();
        foreach (var data in State.Watches)
        {
            // A new stretch begins now; what a local watch measured earlier is already in
            // Data.Time.
            _timeWatches.Add(new TimeWatch { DateTime = Now, Data = data, State = StateWatch.Active, IsSave = false });
        }
    }

    public void Start()
    {
        // GameCore must exist by now. Events do not count down until this subscription is made.
        var core = GameCore.Instance!;
        core.OnUpdateEachTime += CheckTime;
        core.OnFocusLost += OnFocusLost;
        core.OnFocusRecieve += OnFocusRecieve;
    }

    public bool RegisterEvent(string ID, long seconds, bool isGlobalTime, bool isSave)
    {
        // An event waiting for removal does not count as existing, so its ID can be registered
        // again before the next tick.
        if (IsExistEvent(ID))
        {
            return false;
        }

        var now = Now.Ticks;
        var data = new DataEvent
        {
            ID = ID,
            TimeStart = FormatTicks(now),
            TimeEnd = FormatTicks(now + (seconds * TimeSpan.TicksPerSecond)),
            IsGlobalTime = isGlobalTime,
        };
        // Zero or negative seconds are accepted; such an event completes at the first tick that
        // reaches it.
        _timeEvents.Add(new TimeEvent { Time = seconds, Data = data, State = StateEvent.Active, IsSave = isSave });
        if (isSave)
        {
            State.Events.Add(data);
        }

        return true;
    }

    public void UnRegisterEvent(string ID, bool isForceRemove)
    {
        if (isForceRemove)
        {
            // Both lists are cleared at once, so the ID leaves the next save as well.
            State.Events.RemoveAll(d => d.ID == ID);
            _timeEvents.RemoveAll(e => e.Data.ID == ID);
            return;
        }

        if (FindEvent(ID) is { } timeEvent)
        {
            // Only marked here: lookups skip it from now on, and RemoveUnregistered drops it with
            // its record at the next tick.
            timeEvent.State = StateEvent.ReadyToRemove;
        }
    }

    public bool IsExistEvent(string ID) => FindEvent(ID) is not null;

    /// <summary>
    /// A half goes to the even neighbour: 2.5 gives 2 and 3.5 gives 4. A value of 0 can therefore
    /// appear while up to half a second is left.
    /// </summary>
    public long GetRemainingTimeEvent(string ID) =>
        FindEvent(ID) is { } timeEvent ? (long)Math.Round(timeEvent.Time, MidpointRounding.ToEven) : -1;

    public bool SetEventPause(string ID, bool isPause)
    {
        var timeEvent = FindEvent(ID);
        // A completed event must not turn Active again through a pause and resume.
        if (timeEvent is null || timeEvent.State == StateEvent.Completed)
        {
            return false;
        }

        timeEvent.State = isPause ? StateEvent.Paused : StateEvent.Active;
        return true;
    }

    public bool RegisterWatch(string ID, bool isGlobalTime, bool isSave)
    {
        if (IsExistWatch(ID))
        {
            return false;
        }

        var now = Now;
        // The text means two things: a global watch stores its starting moment, a local one its
        // accumulated time, which starts at 0.
        var data = new DataWatch { ID = ID, IsGlobalTime = isGlobalTime, Time = isGlobalTime ? FormatTicks(now.Ticks) : "0" };
        _timeWatches.Add(new TimeWatch { IsSave = isSave, DateTime = now, Data = data, State = StateWatch.Active });
        if (isSave)
        {
            State.Watches.Add(data);
        }

        return true;
    }

    public void UnRegisterWatch(string ID)
    {
        State.Watches.RemoveAll(d => d.ID == ID);
        _timeWatches.RemoveAll(w => w.Data.ID == ID);
    }

    public bool IsExistWatch(string ID) => FindWatch(ID) is not null;

    public long GetLastTimeWatch(string ID)
    {
        if (FindWatch(ID) is not { } watch)
        {
            return -1;
        }

        var now = Now.Ticks;
        // A local watch adds the current stretch to its stored total: 30 s stored and a stretch
        // begun 12 s ago give 42. The division below drops the fraction of a second.
        var measured = watch.Data.IsGlobalTime
            ? now - ParseTicks(watch.Data.Time)
            : ParseTicks(watch.Data.Time) + (now - watch.DateTime.Ticks);
        return measured / TimeSpan.TicksPerSecond;
    }

    protected override TimeState CreateDefaultState() => new();

    /// <summary>Every save stores the live remainder of the local events, so a cold start resumes exactly there.</summary>
    protected override void PrepareForSave() => StoreLocalRemainders(Now.Ticks);

    protected override void PrepareClearComponent()
    {
        // The core may already be gone when the component is cleared, in which case there is
        // nothing to detach from.
        if (GameCore.Instance is { } core)
        {
            core.OnUpdateEachTime -= CheckTime;
            core.OnFocusLost -= OnFocusLost;
            core.OnFocusRecieve -= OnFocusRecieve;
        }
    }

    private void CheckTime(float time)
    {
        // Runs before the walk, so an event marked since the last tick is neither counted nor
        // announced.
        RemoveUnregistered();
        _ended.Clear();
        foreach (var timeEvent in _timeEvents)
        {
            if (timeEvent.State == StateEvent.Active)
            {
                // Global events also count down by tick time while in focus; OnFocusRecieve brings
                // them back to the wall clock.
                timeEvent.Time -= time;
                if (timeEvent.Time <= 0)
                {
                    timeEvent.Time = 0;
                    timeEvent.State = StateEvent.Completed;
                    _ended.Add(timeEvent.Data.ID);
                }
            }
            else if (timeEvent.State == StateEvent.Completed)
            {
                // A completed event is announced again on each tick, so a handler has to
                // unregister it to end the calls.
                _ended.Add(timeEvent.Data.ID);
            }
        }

        // Announced after the walk, so handlers may register or unregister events.
        foreach (var id in _ended)
        {
            OnEventEnd?.Invoke(id);
        }
    }

    /// <summary>
    /// Drops the events unregistered without force, with their saved records. A record that an event registered
    /// again under the same ID since then owns is kept.
    /// </summary>
    private void RemoveUnregistered()
    {
        if (!_timeEvents.Exists(static e => e.State == StateEvent.ReadyToRemove))
        {
            return;
        }

        // Records with an equal ID are told apart by reference: the new event's own data object
        // protects its record, while the old one goes.
        State.Events.RemoveAll(d =>
            _timeEvents.Exists(e => e.State == StateEvent.ReadyToRemove && e.Data.ID == d.ID)
            && !_timeEvents.Exists(e => e.State != StateEvent.ReadyToRemove && ReferenceEquals(e.Data, d)));
        _timeEvents.RemoveAll(static e => e.State == StateEvent.ReadyToRemove);
    }

    private void OnFocusLost()
    {
        // Without ticks the local events stand still in the background.
        GameCore.Instance!.OnUpdateEachTime -= CheckTime;
        var now = Now.Ticks;
        StoreLocalRemainders(now);
        foreach (var watch in _timeWatches)
        {
            if (!watch.Data.IsGlobalTime)
            {
                // Adds the finished stretch to the stored total before the save below, so the
                // record holds the time up to this moment.
                watch.Data.Time = FormatTicks(ParseTicks(watch.Data.Time) + (now - watch.DateTime.Ticks));
            }
        }

        Save(true);
    }

    private void OnFocusRecieve()
    {
        var now = Now;
        foreach (var timeEvent in _timeEvents)
        {
            if (timeEvent.Data.IsGlobalTime)
            {
                // No ticks came in the background, so the remainder is taken from the end time. An
                // active event whose end has passed gets 0 and completes at the next tick.
                timeEvent.Time = SecondsUntil(ParseTicks(timeEvent.Data.TimeEnd), now.Ticks);
            }
        }

        foreach (var watch in _timeWatches)
        {
            if (!watch.Data.IsGlobalTime)
            {
                // Starts a new stretch, which keeps the time without focus out of a local watch.
                watch.DateTime = now;
            }
        }

        var core = GameCore.Instance!;
        // Removing first keeps a single subscription even when focus arrives without an earlier
        // loss; a double one would count time twice as fast.
        core.OnUpdateEachTime -= CheckTime;
        core.OnUpdateEachTime += CheckTime;
    }

    private void StoreLocalRemainders(long now)
    {
        foreach (var timeEvent in _timeEvents)
        {
            if (!timeEvent.Data.IsGlobalTime)
            {
                // Start and end are rewritten together, since Init uses their difference: 12.5 s
                // left puts the end 125,000,000 ticks after now.
                timeEvent.Data.TimeStart = FormatTicks(now);
                timeEvent.Data.TimeEnd = FormatTicks(now + (long)Math.Round(timeEvent.Time * TimeSpan.TicksPerSecond));
            }
        }
    }

    private TimeEvent? FindEvent(string ID) => _timeEvents.Find(e => e.State != StateEvent.ReadyToRemove && e.Data.ID == ID);

    private TimeWatch? FindWatch(string ID) => _timeWatches.Find(w => w.Data.ID == ID);

    /// <summary>
    /// An end in the past gives 0, not a negative remainder.
    /// </summary>
    private static double SecondsUntil(long end, long now) => end > now ? (end - now) / (double)TimeSpan.TicksPerSecond : 0;

    // Stored ticks are written only by this component; a damaged text reads as 0 rather than stopping the start.
    private static long ParseTicks(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) ? ticks : 0;

    private static string FormatTicks(long ticks) => ticks.ToString(CultureInfo.InvariantCulture);
}
