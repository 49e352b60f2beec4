using Engine.Diagnostics;

namespace Mirt.Notifications;

/// <summary>Lists due notifications in the log, on machines without a desktop notification service.</summary>
public sealed class LogNotificationDisplay : INotificationDisplay
{
    public void Show(ScheduledNotification notification) =>
        Log.Info($"[Notifications] Due on {notification.ChannelId}: \"{notification.Title}\" - \"{notification.Text}\"");
}
