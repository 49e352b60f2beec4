namespace Mirt.Notifications;

/// <summary>The platform's local notifications, as the game uses them.</summary>
public interface INotificationService
{
    /// <summary>Raised with a notification's identifier when it comes due while the game runs in front.</summary>
    event Action<int>? NotificationReceived;

    void CancelAllNotifications();

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification and answers its identifier.</summary>
    /// <exception cref="ArgumentException">The channel is not registered, or the title or text is empty.</exception>
    int SendNotification(string title, string text, DateTime fireTimeUtc, string channelId);

    void CancelNotification(int id);

    /// <summary>The game went to the background (true) or came back (false). A platform that keeps time itself ignores it.</summary>
    void SetInBackground(bool inBackground)
    {
    }

    /// <summary>Once a frame while the game runs in front: where the platform cannot wake the game, it checks here.</summary>
    void Poll()
    {
    }
}
