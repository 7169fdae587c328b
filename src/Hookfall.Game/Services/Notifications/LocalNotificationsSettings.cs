using Hookfall.Game.Core;

namespace Hookfall.Game.Services.Notifications;

/// <summary>
/// The reminders' authored values (resource path "LocalNotificationsSettings"): the one channel, the hours of the
/// day reminders may come in, and the list of reminders.
/// </summary>
public sealed class LocalNotificationsSettings : MySettingsAsset
{
    public const string ResourcePath = "LocalNotificationsSettings";

    /// <summary>More repeats than this would only nag; the validation stops a typo from scheduling thousands.</summary>
    public const int MaxRepeat = 30;

    /// <summary>The longest authored delay: a year.</summary>
    public const long MaxDelay = 366L * 24 * 3600;

    public string channelID = "";
    public string channelName = "";
    public string channelDescription = "";
    public bool timeLimitEnable;
    public int timeLimitStart;
    public int timeLimitEnd;
    public Notification[] notifications = [];

    public static LocalNotificationsSettings? Instance =>
        SettingsCache<LocalNotificationsSettings>.Get(ResourcePath, "Local Notifications Settings is not loaded");

    /// <summary>
    /// Whether a reminder may not come at <paramref name="time"/>: reminders come from <see cref="timeLimitStart"/>
    /// up to (not including) <see cref="timeLimitEnd"/> o'clock. A start later than the end wraps over midnight
    /// (21 to 9 allows the night); equal hours forbid nothing.
    /// </summary>
    public bool IsForbidden(DateTime time)
    {
        if (!timeLimitEnable || timeLimitStart == timeLimitEnd)
        {
            return false;
        }

        var hour = time.Hour;
        var allowed = timeLimitStart < timeLimitEnd
            ? hour >= timeLimitStart && hour < timeLimitEnd
            : hour >= timeLimitStart || hour < timeLimitEnd;
        return !allowed;
    }

    protected internal override void Validate(SettingsErrors errors)
    {
        errors.Require(!string.IsNullOrWhiteSpace(channelID), nameof(channelID), "must name the channel");
        errors.Require(!string.IsNullOrWhiteSpace(channelName), nameof(channelName), "must name the channel for the player");
        errors.Require(timeLimitStart is >= 0 and <= 23, nameof(timeLimitStart), $"must be an hour from 0 to 23 (found {timeLimitStart})");
        errors.Require(timeLimitEnd is >= 0 and <= 23, nameof(timeLimitEnd), $"must be an hour from 0 to 23 (found {timeLimitEnd})");
        for (var i = 0; i < notifications.Length; i++)
        {
            var entry = notifications[i];
            var at = errors.At($"{nameof(notifications)}[{i}]");
            at.Require(!string.IsNullOrWhiteSpace(entry.titleID), nameof(Notification.titleID), "must be a string key");
            at.Require(!string.IsNullOrWhiteSpace(entry.descriptionID), nameof(Notification.descriptionID), "must be a string key");
            at.Require(entry.Delay is >= 1 and <= MaxDelay, nameof(Notification.Delay), $"must be 1 to {MaxDelay} seconds (found {entry.Delay})");
            at.Require(entry.Repeat is >= 0 and <= MaxRepeat, nameof(Notification.Repeat), $"must be 0 to {MaxRepeat} (found {entry.Repeat})");
            at.Require(entry.RandomValue >= 0 && entry.RandomValue <= MaxDelay, nameof(Notification.RandomValue), $"must be 0 to {MaxDelay} seconds (found {entry.RandomValue})");
        }
    }
}
