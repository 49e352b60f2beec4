/*
 * Checks that opening a room sends one analytics event named after the room's id. A recorder
 * installed as the analytics backend writes into _events, first with a RoomsAnalytics built by
 * hand and then with a whole loaded game.
 */
using Engine.Hosting;
using Game.Analytics;
using Game.Tests.Purchasing;
using Game.Tests.World.Missions;
using Mirt.Analytics;

namespace Game.Tests.Analytics;

[Collection("Runtime")]
public sealed class RoomAnalyticsTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f);
    private readonly List<string> _events = [];

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the backend is set.
    /// </summary>
    public RoomAnalyticsTests() => AnalyticsService.SetBackend(new Recorder(_events));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_room_opened_during_play_is_reported_once_and_one_open_at_start_never()
    {
        var rooms = RoomFixture.Rooms(RoomFixture.Room(4), RoomFixture.Room(7));
        // Room 4 is opened before RoomsAnalytics exists, so neither this nor its later upgrade may
        // be reported.
        rooms.GetItem(4)!.Improvement.Upgrade.Level.Upgrade(1);
        _ = new RoomsAnalytics(rooms);

        var closedRoom = rooms.GetItem(7)!.Improvement.Upgrade.Level;
        closedRoom.Upgrade(1);
        // A further level on a room already open must not add a second event.
        closedRoom.Upgrade(1);
        rooms.GetItem(4)!.Improvement.Upgrade.Level.Upgrade(1);

        Assert.Equal(["open_room_7"], _events);
    }

    [Fact]
    public void The_state_root_sender_watches_the_rooms_of_the_airport()
    {
        var gameInfo = GameFixture.Load();

        // Nothing is wired by hand here, so the event can only come from what loading the game set
        // up.
        gameInfo.World.Airport.Rooms.GetItem(2)!.Improvement.Upgrade.Level.Upgrade(1);

        Assert.Equal(["open_room_2"], _events);
    }

    private sealed class Recorder(List<string> events) : IAnalyticsBackend
    {
        public void Send(string eventName) => events.Add(eventName);
    }
}
