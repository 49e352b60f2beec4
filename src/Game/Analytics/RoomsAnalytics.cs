using Game.Core.World.Rooms;

namespace Game.Analytics;

/// <summary>The opening reports of every room of the airport.</summary>
public sealed class RoomsAnalytics
{
    private readonly List<RoomAnalytics> _rooms = new();

    public RoomsAnalytics(RoomStateCollection rooms)
    {
        foreach (var room in rooms)
            _rooms.Add(new RoomAnalytics(room));
    }
}
