namespace Hookfall.Game.Data;

/// <summary>
/// Whether the system lets the game post notifications; the notifications service registers it in the world's
/// services. Without one the desktop allows them.
/// </summary>
public interface INotificationPermission
{
    bool NotificationsAllowed { get; }
}
