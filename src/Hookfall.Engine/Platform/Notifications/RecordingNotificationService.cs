namespace Hookfall.Engine.Platform.Notifications;

/// <summary>
/// The headless reminders: it shows nothing and records what the game asked for, so tests can read the schedule.
/// <see cref="Deliver"/> plays the part of the clock reaching the reminders' times.
/// </summary>
public sealed class RecordingNotificationService : INotificationService
{
    private readonly NotificationSchedule _schedule = new();
    private readonly List<LocalNotification> _shown = [];

    public bool Allowed { get; set; } = true;

    public IReadOnlyList<NotificationChannel> Channels { get; private set; } = [];

    /// <summary>Reminders scheduled and neither shown nor cancelled yet, earliest first.</summary>
    public IReadOnlyList<LocalNotification> Scheduled => _schedule.Pending;

    /// <summary>Reminders shown and not dismissed.</summary>
    public IReadOnlyList<LocalNotification> Shown => _shown;

    public int CancelCount { get; private set; }

    public int DismissCount { get; private set; }

    public void Initialize(IReadOnlyList<NotificationChannel> channels) => Channels = channels.ToArray();

    public bool Schedule(LocalNotification notification)
    {
        if (!Allowed)
        {
            return false;
        }

        _schedule.Add(notification);
        return true;
    }

    /// <summary>Shows every reminder due at <paramref name="now"/>.</summary>
    public void Deliver(DateTime now) => _schedule.TakeDue(now, _shown);

    public void CancelAll()
    {
        CancelCount++;
        _schedule.Clear();
    }

    public void DismissAll()
    {
        DismissCount++;
        _shown.Clear();
    }
}
