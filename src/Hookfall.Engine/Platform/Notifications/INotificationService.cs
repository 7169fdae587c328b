namespace Hookfall.Engine.Platform.Notifications;

/// <summary>
/// The platform's local reminders: the game schedules them while it leaves the screen and wipes them when it comes
/// back. Every call is made on the game thread; a service may deliver on its own time.
/// </summary>
public interface INotificationService
{
    /// <summary>Whether the platform lets the game post reminders at all (false when it has no way to show them).</summary>
    bool Allowed { get; }

    /// <summary>Sets the service up with the game's channels; called once before anything is scheduled.</summary>
    void Initialize(IReadOnlyList<NotificationChannel> channels);

    /// <summary>Schedules one reminder; false when it could not be scheduled (not allowed, already past, not set up).</summary>
    bool Schedule(LocalNotification notification);

    /// <summary>Drops every reminder that has not been shown yet.</summary>
    void CancelAll();

    /// <summary>Takes down every reminder that is showing.</summary>
    void DismissAll();
}
