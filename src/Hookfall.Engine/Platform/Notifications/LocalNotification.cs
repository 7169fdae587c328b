namespace Hookfall.Engine.Platform.Notifications;

/// <summary>One reminder: plain-text title and body, shown at <see cref="DeliverAt"/> (local time).</summary>
public sealed record LocalNotification(
    string ChannelId,
    string Title,
    string Body,
    DateTime DeliverAt,
    string SmallIcon = "icon_small",
    string LargeIcon = "icon_large");
