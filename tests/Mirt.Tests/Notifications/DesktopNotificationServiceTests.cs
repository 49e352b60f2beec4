/*
 * Checks how scheduled notifications are stored, delivered and dropped. A restart is played by
 * building a second service over the same file, clock and display, so what it knows can come from
 * the file alone. Time is moved by hand through the clock, and DeliverDue is called directly
 * instead of by a running game. RecordingDisplay takes the place of the desktop and keeps what it
 * was asked to show.
 */
using Engine.Hosting;
using Engine.Timing;
using Mirt.Notifications;

namespace Mirt.Tests.Notifications;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so the runtime hosts of these classes
/// do not overlap.
/// </summary>
[Collection("Runtime")]
public sealed class DesktopNotificationServiceTests : IDisposable
{
    private static readonly NotificationChannel Channel = new("general", "General", 4, "Everything");

    private readonly HeadlessHost _host = new();
    private readonly RecordingDisplay _display = new();

    public void Dispose() => _host.Dispose();

    private ManualClock Clock => _host.Clock;

    private string FilePath => _host.Runtime.DataFolder.GetPath("notifications.json");

    /// <summary>
    /// Loads the file afresh on each call, so Service().Pending shows what was saved, not what an
    /// earlier service holds in memory.
    /// </summary>
    private DesktopNotificationService Service() => new(FilePath, Clock, _display);

    private DateTime In(double hours) => Clock.UtcNow.AddHours(hours);

    [Fact]
    public void The_schedule_survives_a_restart_in_its_file_and_cancelling_empties_it()
    {
        var first = Service();
        first.RegisterChannel(Channel);
        var soon = first.SendNotification("Soon", "in an hour", In(1), "general");
        var later = first.SendNotification("Later", "in a day", In(24), "general");

        var second = Service();
        Assert.Equal([(soon, "Soon"), (later, "Later")], second.Pending.Select(n => (n.Id, n.Title)));
        // The second service registers no channel, so "general" must have been stored as well. Ids
        // continue above the saved ones; a reused id would let a cancel hit the wrong
        // notification.
        Assert.True(second.SendNotification("Again", "ids go on", In(2), "general") > later);

        second.CancelNotification(soon);
        Assert.Equal(["Later", "Again"], Service().Pending.Select(n => n.Title));
        second.CancelAllNotifications();
        Assert.Empty(Service().Pending);
        // Saving must leave no temporary file beside the schedule.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "*.tmp"));
    }

    /// <summary>
    /// Text of blanks counts as missing. A refused call throws before anything is added, so the
    /// schedule stays empty.
    /// </summary>
    [Fact]
    public void A_notification_needs_a_registered_channel_a_title_and_a_text()
    {
        var service = Service();
        Assert.Throws<ArgumentException>(() => service.SendNotification("Title", "Text", In(1), "general"));
        service.RegisterChannel(Channel);

        Assert.Throws<ArgumentException>(() => service.SendNotification("", "Text", In(1), "general"));
        Assert.Throws<ArgumentException>(() => service.SendNotification("Title", " ", In(1), "general"));
        Assert.Empty(service.Pending);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_comes_due_is_shown_on_the_desktop_in_the_background_and_handed_to_the_game_in_front(bool inBackground)
    {
        var service = Service();
        var received = new List<int>();
        service.NotificationReceived += received.Add;
        service.RegisterChannel(Channel);
        var due = service.SendNotification("Due", "now", In(1), "general");
        service.SendNotification("Not yet", "later", In(5), "general");

        // Nothing is due yet, so neither way of delivery may fire.
        service.DeliverDue(inBackground);
        Assert.Empty(_display.Shown);
        Assert.Empty(received);

        Clock.Advance(TimeSpan.FromHours(2));
        service.DeliverDue(inBackground);
        // The repeated call must not deliver the same notification again.
        service.DeliverDue(inBackground);

        // Delivery takes one way or the other: the display in the background, the event with the
        // id in front.
        Assert.Equal(inBackground ? ["Due"] : [], _display.Shown.Select(n => n.Title));
        Assert.Equal(inBackground ? [] : [due], received);
        // A delivered notification is gone from the file too, or it would return after a restart.
        Assert.Equal(["Not yet"], Service().Pending.Select(n => n.Title));
    }

    [Fact]
    public void Reminders_that_fell_due_while_the_game_was_closed_are_dropped_on_the_next_start()
    {
        var service = Service();
        service.RegisterChannel(Channel);
        service.SendNotification("Missed", "while closed", In(1), "general");
        service.SendNotification("Ahead", "still to come", In(30), "general");

        // Three hours pass the reminder due after one hour but not the one due after thirty.
        // Loading drops the missed one silently instead of showing it late.
        Clock.Advance(TimeSpan.FromHours(3));
        var restarted = Service();

        Assert.Equal(["Ahead"], restarted.Pending.Select(n => n.Title));
        Assert.Empty(_display.Shown);
    }

    /// <summary>
    /// Covers text that is no JSON, JSON that is null, and an object whose lists are null. None may
    /// throw, and the next save must replace the file with a readable one.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("{\"Channels\": null, \"Notifications\": null}")]
    public void A_damaged_file_starts_an_empty_schedule(string content)
    {
        // No service has saved yet, so the folder may not exist.
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, content);

        var service = Service();
        service.RegisterChannel(Channel);
        service.SendNotification("Fresh", "start", In(1), "general");

        Assert.Equal(["Fresh"], Service().Pending.Select(n => n.Title));
    }

    private sealed class RecordingDisplay : INotificationDisplay
    {
        public List<ScheduledNotification> Shown { get; } = [];

        public void Show(ScheduledNotification notification) => Shown.Add(notification);
    }
}
