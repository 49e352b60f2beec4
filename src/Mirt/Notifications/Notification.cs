using Engine.Diagnostics;
using Mirt.Common;
using Mirt.LocalizationSpace;

namespace Mirt.Notifications;

/// <summary>
/// The game's reminders to come back. The whole set is replaced when the game starts, when the language changes
/// (so the texts follow it) and when the game goes to the background, so they always count from the last time
/// the player left.
/// </summary>
public sealed class Notification : Singleton<Notification>
{
    private const string _channelId = "generalNotifications";

    private static readonly NotificationChannel Channel = new(_channelId, "General Channel", 4, "Generic notifications");

    private List<NotificationData> _notificationCollection =
    [
        new("notification.earnings.title", "notification.earnings.text", new DateTimeNotificationData(0, 4, 0)),
        new("notification.flights.title", "notification.flights.text", new DateTimeNotificationData(1, 0, 0)),
        new("notification.return.title", "notification.return.text", new DateTimeNotificationData(3, 0, 0)),
    ];

    private ILocalization? _localization;
    private INotificationService? _service;

    /// <summary>The reminders, in the order they are scheduled.</summary>
    public IReadOnlyList<NotificationData> Notifications
    {
        get => _notificationCollection;
        set => _notificationCollection = [.. value ?? throw new ArgumentNullException(nameof(value))];
    }

    /// <summary>Replaces every scheduled reminder with the list, in the current language, counted from now.</summary>
    public void Schedule()
    {
        if (_service is not { } service || _localization is not { } localization)
            return;
        service.CancelAllNotifications();
        service.RegisterChannel(Channel);
        var now = Runtime.Clock.UtcNow;
        foreach (var data in _notificationCollection)
        {
            try
            {
                var title = localization.GetValue(data.KeyLocTitle) ?? "";
                var text = localization.GetValue(data.KeyLocText) ?? "";
                service.SendNotification(title, text, now + data.TimeNotification.GetTimeSpan(), _channelId);
            }
            catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or IOException)
            {
                // One reminder that cannot be made must not cost the others.
                Log.Warning($"[Notifications] The reminder \"{data.KeyLocTitle}\" was not scheduled: {exception.Message}");
            }
        }
    }

    protected override void OnAwake()
    {
        _service = NotificationService.Current;
        _localization = Localization.Instance;
        if (_localization is not null)
            _localization.OnChangeLanguage += OnChangeLanguage;
        Schedule();
    }

    protected override void OnEnable()
    {
        if (_service is not null)
            _service.NotificationReceived += OnNotificationReceived;
    }

    protected override void OnDisable()
    {
        if (_service is not null)
            _service.NotificationReceived -= OnNotificationReceived;
    }

    protected override void Update() => _service?.Poll();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Schedule();
        _service?.SetInBackground(paused);
    }

    protected override void OnDestroy()
    {
        if (_localization is not null)
            _localization.OnChangeLanguage -= OnChangeLanguage;
    }

    private void OnChangeLanguage(ILocalization localization) => Schedule();

    /// <summary>A reminder that comes while the player is here has nothing to remind of.</summary>
    private void OnNotificationReceived(int id) => _service?.CancelNotification(id);
}
