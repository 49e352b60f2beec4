namespace Mirt.Notifications;

/// <summary>A notification waiting for its time, as the scheduler keeps it.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, string Title, string Text, DateTime FireTimeUtc);
