namespace Mirt.Notifications;

/// <summary>One reminder: the localisation keys of its title and text, and its delay.</summary>
public sealed record NotificationData(string KeyLocTitle, string KeyLocText, DateTimeNotificationData TimeNotification);
