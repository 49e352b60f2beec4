/*
 * Checks when the game's reminders are scheduled and in which language. The first use of
 * Notification.Instance schedules them through the service set in the constructor; suspending the
 * game or changing the language replaces the set. The tests then read the service's Pending list,
 * with the host's clock moved by hand.
 */
using Engine.Hosting;
using Mirt.LocalizationSpace;
using Mirt.Notifications;

namespace Mirt.Tests.Notifications;

[Collection("Runtime")]
public sealed class NotificationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DesktopNotificationService _service;
    private readonly List<ScheduledNotification> _shown = [];

    /// <summary>
    /// Language and service must be in place before a test touches Notification.Instance, because
    /// the reminders are made at that moment, in the language chosen here and through this service.
    /// The service is set statically, so tests sharing it must not run side by side.
    /// </summary>
    public NotificationTests()
    {
        _host.Runtime.Prefs.SetInt("Language", (int)SystemLanguage.English);
        _service = new DesktopNotificationService(
            _host.Runtime.DataFolder.GetPath(NotificationService.FileName), _host.Clock, new ListDisplay(_shown));
        NotificationService.Set(_service);
    }

    public void Dispose()
    {
        // The service goes first, since it uses the host's clock and data folder.
        _service.Dispose();
        _host.Dispose();
    }

    private DateTime Now => _host.Clock.UtcNow;

    [Fact]
    public void The_start_schedules_every_reminder_on_the_general_channel_counted_from_now()
    {
        _ = Notification.Instance!;

        var pending = _service.Pending;

        Assert.Equal(
            [
                ("Your airport kept working", Now.AddHours(4)),
                ("The gates are waiting", Now.AddDays(1)),
                ("Your terminal misses you", Now.AddDays(3)),
            ],
            pending.Select(n => (n.Title, n.FireTimeUtc)));
        Assert.All(pending, n => Assert.Equal("generalNotifications", n.ChannelId));
        // The texts must be translations, not bare keys such as notification.earnings.text.
        Assert.All(pending, n => Assert.DoesNotContain("notification.", n.Text));
    }

    [Fact]
    public void Going_to_the_background_twice_leaves_one_set_counted_from_the_second_time()
    {
        _ = Notification.Instance!;
        _host.Clock.Advance(TimeSpan.FromHours(1));
        _host.Runtime.Suspend();
        _host.Runtime.Resume();
        _host.Clock.Advance(TimeSpan.FromHours(2));
        _host.Runtime.Suspend();
        var second = Now;
        _service.SetInBackground(false);

        // The second suspension comes three hours after the start, so the first reminder is now
        // due at hour 7, not at 4 or 5. Three entries in all show that older sets were cancelled,
        // not added to.
        Assert.Equal([second.AddHours(4), second.AddDays(1), second.AddDays(3)], _service.Pending.Select(n => n.FireTimeUtc));
    }

    [Fact]
    public void A_language_change_reschedules_the_reminders_in_the_new_language()
    {
        _ = Notification.Instance!;

        // No call to Schedule follows: the language change itself has to trigger it.
        Localization.Instance!.SetLanguage(SystemLanguage.German);

        Assert.Equal(["Dein Flughafen hat weitergearbeitet", "Die Gates warten", "Dein Terminal vermisst dich"],
            _service.Pending.Select(n => n.Title));
    }

    [Fact]
    public void A_reminder_that_cannot_be_made_is_skipped_and_the_others_are_still_scheduled()
    {
        var notification = Notification.Instance!;
        // The empty title is refused by the service with an exception, which must not stop the
        // loop before the second entry. The last number of the delay is minutes.
        notification.Notifications =
        [
            new NotificationData("", "notification.earnings.text", new DateTimeNotificationData(0, 1, 0)),
            new NotificationData("notification.flights.title", "notification.flights.text", new DateTimeNotificationData(0, 0, 30)),
        ];

        notification.Schedule();

        // A single entry also shows that Schedule removed the three reminders made at the start.
        Assert.Equal([("The gates are waiting", Now.AddMinutes(30))], _service.Pending.Select(n => (n.Title, n.FireTimeUtc)));
    }

    [Fact]
    public void A_reminder_that_comes_due_while_the_game_runs_leaves_the_schedule_without_being_shown()
    {
        _ = Notification.Instance!;

        _host.Clock.Advance(TimeSpan.FromHours(5));
        // Moving the clock delivers nothing by itself; a frame has to run. Five hours pass the
        // four-hour reminder, and since the game is in front, the display stays unused.
        _host.Step();

        Assert.Equal(["The gates are waiting", "Your terminal misses you"], _service.Pending.Select(n => n.Title));
        Assert.Empty(_shown);
    }

    private sealed class ListDisplay(List<ScheduledNotification> shown) : INotificationDisplay
    {
        public void Show(ScheduledNotification notification) => shown.Add(notification);
    }
}
