namespace Mirt.Notifications;

/// <summary>A group of notifications as the platform shows them; importance on the platform's scale (4 is high).</summary>
public sealed record NotificationChannel(string Id, string Name, int Importance, string Description);
