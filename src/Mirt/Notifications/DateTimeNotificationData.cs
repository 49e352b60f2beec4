namespace Mirt.Notifications;

/// <summary>How long after the player leaves a reminder comes.</summary>
public readonly record struct DateTimeNotificationData(int Days, int Hours, int Minutes)
{
    public TimeSpan GetTimeSpan() => new TimeSpan(Days, Hours, Minutes, 0);
}
