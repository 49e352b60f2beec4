/*
 * Checks where a tracked event ends up: by default as a line in a file in the host's data folder,
 * or in a backend installed in its place. AnalyticsService is static, so each test starts its own
 * HeadlessHost before tracking, and the shared collection keeps these tests from running beside
 * others that use the runtime.
 */
using Engine.Hosting;
using Mirt.Analytics;

namespace Game.Tests.Analytics;

[Collection("Runtime")]
public class AnalyticsServiceTests
{
    [Fact]
    public void Events_are_appended_to_the_file_in_the_data_folder_with_their_time()
    {
        using var host = new HeadlessHost(seed: 1, stepSeconds: 0.05f);

        AnalyticsService.Track("open_room_3");
        // The clock is moved by hand between the events, so the second line must be exactly two
        // minutes later, which shows the time is taken per event.
        host.AdvanceWallClock(TimeSpan.FromMinutes(2));
        AnalyticsService.Track("buy_airplanechest_1");

        var lines = File.ReadAllLines(host.Runtime.DataFolder.GetPath(AnalyticsService.FileName));
        Assert.Equal(
            [
                $"{HeadlessHost.DefaultStartUtc:O}\topen_room_3",
                $"{HeadlessHost.DefaultStartUtc.AddMinutes(2):O}\tbuy_airplanechest_1",
            ],
            lines);
    }

    [Fact]
    public void An_installed_backend_receives_the_events_instead()
    {
        using var host = new HeadlessHost(seed: 1, stepSeconds: 0.05f);
        var backend = new RecordingBackend();
        AnalyticsService.SetBackend(backend);

        AnalyticsService.Track("ads_money_bonus");

        Assert.Equal(["ads_money_bonus"], backend.Events);
        // The missing file proves that the backend replaces the file and is not merely added to
        // it.
        Assert.False(File.Exists(host.Runtime.DataFolder.GetPath(AnalyticsService.FileName)));
    }

    [Fact]
    public void A_file_that_cannot_be_written_loses_the_event_but_not_the_game()
    {
        using var host = new HeadlessHost(seed: 1, stepSeconds: 0.05f);
        // A folder where the file should be makes every append fail.
        var path = host.Runtime.DataFolder.GetPath("blocked");
        Directory.CreateDirectory(path);
        var backend = new FileAnalyticsBackend(path, host.Clock);

        // Record.Exception returns null when nothing was thrown, so the failed append must have
        // been swallowed inside Send.
        var failure = Record.Exception(() => backend.Send("tutorial_first_flight"));

        Assert.Null(failure);
    }

    [Fact]
    public void An_empty_event_name_is_refused()
    {
        using var host = new HeadlessHost(seed: 1, stepSeconds: 0.05f);

        Assert.Throws<ArgumentException>(() => AnalyticsService.Track(""));
    }

    private sealed class RecordingBackend : IAnalyticsBackend
    {
        public List<string> Events { get; } = [];

        public void Send(string eventName) => Events.Add(eventName);
    }
}
