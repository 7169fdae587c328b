using Hookfall.Engine.Diagnostics;
using Tmds.DBus.Protocol;

namespace Hookfall.Engine.Platform.Notifications;

/// <summary>
/// Reminders on a Linux desktop: they wait in the game's own process and, when their time comes while the game is
/// still running (unfocused or minimised), go to the desktop's notification service
/// (org.freedesktop.Notifications on the session bus). Reminders still waiting when the game quits are dropped.
/// Without a session bus or a notification service it warns once and reports reminders as not allowed.
/// </summary>
public sealed class FreedesktopNotificationService : INotificationService, IDisposable
{
    private const string ServiceName = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";

    private readonly IClock _clock;
    private readonly Logger _log;
    private readonly string? _address;
    private readonly string _appName;
    private readonly object _gate = new();
    private readonly NotificationSchedule _schedule = new();
    private readonly List<uint> _shown = [];
    private readonly HashSet<string> _channels = new(StringComparer.Ordinal);
    private readonly Timer _timer;
    private DBusConnection? _connection;
    private volatile bool _ready;
    private bool _bodyMarkup;
    private int _generation;
    private bool _disposed;

    /// <param name="address">The bus to use; by default the session bus the environment names.</param>
    public FreedesktopNotificationService(IClock clock, Logger log, string appName, string? address = null)
    {
        _clock = clock;
        _log = log;
        _appName = appName;
        _address = address ?? DBusAddress.Session;
        _timer = new Timer(_ => DeliverDue());
    }

    /// <summary>True once the notification service answered; until then, and for good without one, false.</summary>
    public bool Allowed => _ready;

    /// <summary>The connection attempt, for callers that want to wait for it (tests).</summary>
    public Task? Connecting { get; private set; }

    public void Initialize(IReadOnlyList<NotificationChannel> channels)
    {
        lock (_gate)
        {
            foreach (var channel in channels)
            {
                _channels.Add(channel.Id);
            }
        }

        Connecting ??= ConnectAsync();
    }

    public bool Schedule(LocalNotification notification)
    {
        lock (_gate)
        {
            if (!_ready || _disposed || !_channels.Contains(notification.ChannelId))
            {
                return false;
            }

            _schedule.Add(notification);
            Rearm();
            return true;
        }
    }

    public void CancelAll()
    {
        lock (_gate)
        {
            _schedule.Clear();
            Rearm();
        }
    }

    public void DismissAll()
    {
        uint[] shown;
        lock (_gate)
        {
            // A reminder whose id is still on its way belongs to the old generation and is closed when it arrives.
            _generation++;
            shown = _shown.ToArray();
            _shown.Clear();
        }

        foreach (var id in shown)
        {
            Close(id);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _schedule.Clear();
        }

        _timer.Dispose();
        _connection?.Dispose();
    }

    /// <summary>
    /// What the notification receives as its body: the text as it is, except that a service that reads markup in
    /// bodies gets the markup characters escaped, so the player still sees exactly the text.
    /// </summary>
    public static string BodyText(string text, bool serviceReadsMarkup) =>
        serviceReadsMarkup ? text.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal).Replace(">", "&gt;", StringComparison.Ordinal) : text;

    private async Task ConnectAsync()
    {
        if (string.IsNullOrEmpty(_address))
        {
            _log.Warning("Reminders are off: there is no session bus (DBUS_SESSION_BUS_ADDRESS is not set).");
            return;
        }

        DBusConnection? connection = null;
        try
        {
            connection = new DBusConnection(_address);
            await connection.ConnectAsync().ConfigureAwait(false);
            var capabilities = await connection.CallMethodAsync(
                Call(connection, "GetCapabilities"),
                static (Message m, object? _) => m.GetBodyReader().ReadArrayOfString(),
                null).ConfigureAwait(false);
            lock (_gate)
            {
                _bodyMarkup = Array.IndexOf(capabilities, "body-markup") >= 0;
                _connection = connection;
                _ready = !_disposed;
            }

            _log.Info("Reminders go to the desktop's notification service.");
        }
        catch (Exception e)
        {
            connection?.Dispose();
            _log.Warning($"Reminders are off: the desktop's notification service cannot be reached ({e.Message}).");
        }
    }

    // Called under the lock: the timer wakes for the earliest waiting reminder, or sleeps.
    private void Rearm()
    {
        if (_disposed)
        {
            return;
        }

        if (_schedule.Next is not { } next)
        {
            _timer.Change(Timeout.Infinite, Timeout.Infinite);
            return;
        }

        // Long waits are cut into steps the timer can take; it looks again when it wakes.
        var wait = Math.Clamp((next - _clock.Now).TotalMilliseconds, 0d, TimeSpan.FromDays(1).TotalMilliseconds);
        _timer.Change((long)Math.Ceiling(wait), Timeout.Infinite);
    }

    private void DeliverDue()
    {
        var due = new List<LocalNotification>();
        DBusConnection? connection;
        bool markup;
        int generation;
        lock (_gate)
        {
            _schedule.TakeDue(_clock.Now, due);
            Rearm();
            connection = _connection;
            markup = _bodyMarkup;
            generation = _generation;
        }

        if (connection is null)
        {
            return;
        }

        foreach (var notification in due)
        {
            _ = ShowAsync(connection, notification, markup, generation);
        }
    }

    private async Task ShowAsync(DBusConnection connection, LocalNotification notification, bool markup, int generation)
    {
        try
        {
            var id = await connection.CallMethodAsync(
                Notify(connection, _appName, notification, BodyText(notification.Body, markup)),
                static (Message m, object? _) => m.GetBodyReader().ReadUInt32(),
                null).ConfigureAwait(false);
            bool stale;
            lock (_gate)
            {
                stale = generation != _generation;
                if (!stale)
                {
                    _shown.Add(id);
                }
            }

            if (stale)
            {
                Close(id);
            }
        }
        catch (Exception e) when (e is DBusExceptionBase or IOException or ObjectDisposedException)
        {
            _log.Warning($"A reminder could not be shown ({e.Message}).");
        }
    }

    private void Close(uint id)
    {
        if (_connection is not { } connection)
        {
            return;
        }

        _ = CloseAsync(connection, id);
    }

    private async Task CloseAsync(DBusConnection connection, uint id)
    {
        try
        {
            await connection.CallMethodAsync(CloseNotification(connection, id)).ConfigureAwait(false);
        }
        catch (Exception e) when (e is DBusExceptionBase or IOException or ObjectDisposedException)
        {
            // A reminder the player already closed is gone; nothing to do.
        }
    }

    private static MessageBuffer Call(DBusConnection connection, string member)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: ServiceName, path: ObjectPath, @interface: ServiceName, member: member);
        return writer.CreateMessage();
    }

    private static MessageBuffer Notify(DBusConnection connection, string appName, LocalNotification notification, string body)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: ServiceName, path: ObjectPath, @interface: ServiceName, signature: "susssasa{sv}i", member: "Notify");
        writer.WriteString(appName);
        writer.WriteUInt32(0);
        writer.WriteString(notification.SmallIcon);
        writer.WriteString(notification.Title);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }

    private static MessageBuffer CloseNotification(DBusConnection connection, uint id)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: ServiceName, path: ObjectPath, @interface: ServiceName, signature: "u", member: "CloseNotification");
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }
}
