namespace Mirt.Notifications;

/// <summary>The notification file: the channels, the notifications waiting and the last identifier given.</summary>
public sealed class NotificationSchedule
{
    public int LastId { get; set; }

    public List<NotificationChannel> Channels { get; set; } = [];

    public List<ScheduledNotification> Notifications { get; set; } = [];
}
