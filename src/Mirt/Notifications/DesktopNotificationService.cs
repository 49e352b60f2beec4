using System.Text.Json;
using Engine.Diagnostics;
using Engine.Stores;
using Engine.Timing;

namespace Mirt.Notifications;

/// <summary>
/// The desktop's stand-in for the phone's notification scheduler. What is scheduled is kept in a file in the data
/// folder, rewritten whole at every change. While the game runs in front, a notification that comes due is
/// reported to the game (which cancels it, as a phone does) and noted in the log; while the game is in the
/// background, where no frame runs, a timer of its own checks every few seconds and shows what is due on the
/// desktop. Reminders that fell due while the game was closed are dropped, noted in the log, when it starts again.
/// </summary>
public sealed class DesktopNotificationService : INotificationService, IDisposable
{
    /// <summary>How often the background timer looks for notifications that are due.</summary>
    public static readonly TimeSpan BackgroundCheck = TimeSpan.FromSeconds(15);

    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    private readonly Lock _lock = new();
    private readonly string _filePath;
    private readonly IClock _clock;
    private readonly INotificationDisplay _display;
    private readonly NotificationSchedule _schedule;
    private Timer? _timer;

    public DesktopNotificationService(string filePath, IClock clock, INotificationDisplay display)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(display);
        _filePath = Path.GetFullPath(filePath);
        _clock = clock;
        _display = display;
        _schedule = Read(_filePath);
        DropMissed();
    }

    public event Action<int>? NotificationReceived;

    public string FilePath => _filePath;

    /// <summary>What waits to be shown, in the order it was scheduled.</summary>
    public IReadOnlyList<ScheduledNotification> Pending
    {
        get
        {
            lock (_lock)
                return [.. _schedule.Notifications];
        }
    }

    public void CancelAllNotifications() => Change(schedule => schedule.Notifications.Clear());

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        ArgumentException.ThrowIfNullOrWhiteSpace(channel.Id);
        Change(schedule =>
        {
            schedule.Channels.RemoveAll(c => c.Id == channel.Id);
            schedule.Channels.Add(channel);
        });
    }

    public int SendNotification(string title, string text, DateTime fireTimeUtc, string channelId)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(title);
        ArgumentException.ThrowIfNullOrWhiteSpace(text);
        var id = 0;
        Change(schedule =>
        {
            if (!schedule.Channels.Exists(c => c.Id == channelId))
                throw new ArgumentException($"The notification channel '{channelId}' is not registered.", nameof(channelId));
            id = ++schedule.LastId;
            schedule.Notifications.Add(new ScheduledNotification(id, channelId, title, text, fireTimeUtc.ToUniversalTime()));
        });
        return id;
    }

    public void CancelNotification(int id) => Change(schedule => schedule.Notifications.RemoveAll(n => n.Id == id));

    /// <summary>In the background the timer shows what comes due; in front it stops, and frames check instead.</summary>
    public void SetInBackground(bool inBackground)
    {
        lock (_lock)
        {
            _timer?.Dispose();
            _timer = inBackground ? new Timer(_ => DeliverDue(inBackground: true), null, TimeSpan.Zero, BackgroundCheck) : null;
        }
    }

    public void Poll() => DeliverDue(inBackground: false);

    /// <summary>
    /// Takes every notification whose time has come out of the schedule: shown on the desktop when the game is in
    /// the background, otherwise reported to the game and noted in the log.
    /// </summary>
    public void DeliverDue(bool inBackground)
    {
        ScheduledNotification[] due;
        lock (_lock)
        {
            // Most frames nothing is due: find out without allocating.
            var now = _clock.UtcNow;
            var count = 0;
            foreach (var notification in _schedule.Notifications)
            {
                if (notification.FireTimeUtc <= now)
                    count++;
            }
            if (count == 0)
                return;
            due = new ScheduledNotification[count];
            var next = 0;
            foreach (var notification in _schedule.Notifications)
            {
                if (notification.FireTimeUtc <= now)
                    due[next++] = notification;
            }
            _schedule.Notifications.RemoveAll(n => n.FireTimeUtc <= now);
            Write();
        }
        foreach (var notification in due)
        {
            if (inBackground)
                _display.Show(notification);
            else
            {
                Log.Info($"[Notifications] \"{notification.Title}\" came due while the game is open.");
                NotificationReceived?.Invoke(notification.Id);
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _timer?.Dispose();
            _timer = null;
        }
    }

    private void Change(Action<NotificationSchedule> change)
    {
        lock (_lock)
        {
            change(_schedule);
            Write();
        }
    }

    private void DropMissed()
    {
        var now = _clock.UtcNow;
        var missed = _schedule.Notifications.FindAll(n => n.FireTimeUtc <= now);
        if (missed.Count == 0)
            return;
        foreach (var notification in missed)
            Log.Info($"[Notifications] \"{notification.Title}\" fell due at {notification.FireTimeUtc:u} while the game was closed.");
        _schedule.Notifications.RemoveAll(n => n.FireTimeUtc <= now);
        Write();
    }

    private void Write()
    {
        try
        {
            AtomicFile.WriteAllText(_filePath, JsonSerializer.Serialize(_schedule, JsonOptions));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The schedule still holds in memory; only a restart would forget it.
            Log.Warning($"[Notifications] The schedule could not be written to '{_filePath}': {exception.Message}");
        }
    }

    private static NotificationSchedule Read(string path)
    {
        if (!File.Exists(path))
            return new NotificationSchedule();
        try
        {
            var schedule = JsonSerializer.Deserialize<NotificationSchedule>(File.ReadAllText(path), JsonOptions);
            if (schedule is { Channels: not null, Notifications: not null })
            {
                schedule.Notifications.RemoveAll(n => n is null || string.IsNullOrEmpty(n.Title));
                return schedule;
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Notifications] The schedule in '{path}' could not be read ({exception.Message}); it starts empty.");
            return new NotificationSchedule();
        }
        Log.Warning($"[Notifications] The schedule in '{path}' could not be read; it starts empty.");
        return new NotificationSchedule();
    }
}
