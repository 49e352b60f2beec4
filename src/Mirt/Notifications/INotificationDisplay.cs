namespace Mirt.Notifications;

/// <summary>Where a notification that comes due while the game is in the background is shown.</summary>
public interface INotificationDisplay
{
    void Show(ScheduledNotification notification);
}
