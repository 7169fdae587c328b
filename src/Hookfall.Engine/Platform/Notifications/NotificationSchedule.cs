namespace Hookfall.Engine.Platform.Notifications;

/// <summary>
/// Reminders waiting for their time, earliest first. Not thread-safe: its owner guards it.
/// </summary>
public sealed class NotificationSchedule
{
    private readonly List<LocalNotification> _pending = [];

    public int Count => _pending.Count;

    public IReadOnlyList<LocalNotification> Pending => _pending;

    /// <summary>The time of the earliest waiting reminder, if any.</summary>
    public DateTime? Next => _pending.Count > 0 ? _pending[0].DeliverAt : null;

    public void Add(LocalNotification notification)
    {
        var at = _pending.Count;
        while (at > 0 && _pending[at - 1].DeliverAt > notification.DeliverAt)
        {
            at--;
        }

        _pending.Insert(at, notification);
    }

    /// <summary>Moves every reminder due at <paramref name="now"/> into <paramref name="due"/>, in time order.</summary>
    public void TakeDue(DateTime now, List<LocalNotification> due)
    {
        var count = 0;
        while (count < _pending.Count && _pending[count].DeliverAt <= now)
        {
            due.Add(_pending[count]);
            count++;
        }

        _pending.RemoveRange(0, count);
    }

    public void Clear() => _pending.Clear();
}
