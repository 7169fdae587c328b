namespace Hookfall.Engine.Platform.Notifications;

/// <summary>A group of reminders the player can tell apart in the system's settings.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
