using Game.Core.World.Rooms;
using Mirt.Analytics;

namespace Game.Analytics;

/// <summary>Reports the opening of a room that was closed when the game started, once.</summary>
public sealed class RoomAnalytics
{
    private const string _openRoomEvent = "open_room_";

    private readonly RoomState _room;

    public RoomAnalytics(RoomState room)
    {
        _room = room;
        if (!room.IsOpen)
            room.OpenChanged += OnOpenChanged;
    }

    private void OnOpenChanged(bool isOpen)
    {
        if (!isOpen)
            return;
        _room.OpenChanged -= OnOpenChanged;
        AnalyticsService.Track(_openRoomEvent + _room.Id);
    }
}
