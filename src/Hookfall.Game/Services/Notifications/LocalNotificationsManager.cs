using Hookfall.Engine.Platform.Notifications;
using Hookfall.Game.Core;
using Hookfall.Game.Localization;

namespace Hookfall.Game.Services.Notifications;

/// <summary>
/// On "[MainCore]": each time the game leaves the screen it schedules the authored reminders, and each time it
/// comes back it cancels what is waiting and takes down what is showing.
/// </summary>
public sealed class LocalNotificationsManager : MyBehaviour
{
    private LocalNotificationsSettings? _settings;
    private INotificationService? _service;
    private GameCore? _core;

    /// <summary>Schedules one reminder at local time <paramref name="time"/>; false when it was not scheduled.</summary>
    public bool CreateNotification(string titleID, string descriptionID, DateTime time)
    {
        if (_settings is null || _service is null)
        {
            return false;
        }

        // The desktop shapes and orders the texts itself, so they go as the table writes them.
        var strings = Strings.Instance;
        return _service.Schedule(new LocalNotification(_settings.channelID, strings.Written(titleID), strings.Written(descriptionID), time));
    }

    protected override void Start()
    {
        _settings = LocalNotificationsSettings.Instance;
        if (_settings is null)
        {
            return;
        }

        _core = GameCore.Instance;
        if (_core is not null)
        {
            _core.OnFocusLost += OnFocusLost;
            _core.OnFocusRecieve += OnFocusRecieve;
        }

        _service = World.Services.Get<INotificationService>();
        _service?.Initialize([new NotificationChannel(_settings.channelID, _settings.channelName, _settings.channelDescription)]);
    }

    protected override void OnDestroy()
    {
        if (_core is not null)
        {
            _core.OnFocusLost -= OnFocusLost;
            _core.OnFocusRecieve -= OnFocusRecieve;
        }
    }

    private void OnFocusLost()
    {
        if (_settings is null || Game.Settings?.NotificationEnabled != true)
        {
            return;
        }

        var now = World.Clock.Now;

        // One counter for the whole pass, so variant bodies alternate 1, 2, 1, ... across entries.
        var variant = 1;
        foreach (var entry in _settings.notifications)
        {
            for (var j = 1; j <= entry.Repeat + 1; j++)
            {
                var time = now.AddSeconds((double)entry.Delay * j);
                if (_settings.IsForbidden(time))
                {
                    continue;
                }

                var body = entry.descriptionID;
                if (entry.RandomValue > 1)
                {
                    variant = Math.Min(1, Math.Abs(variant - 1));
                    body += (variant + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                }

                CreateNotification(entry.titleID, body, time);
            }
        }
    }

    private void OnFocusRecieve()
    {
        _service?.CancelAll();
        _service?.DismissAll();
    }
}
