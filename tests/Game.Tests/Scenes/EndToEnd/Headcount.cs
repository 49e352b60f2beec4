using Game.GameWorld;
using Game.GameWorld.Rooms.Common;
using Game.Interaction.Common;

namespace Game.Tests.Scenes.EndToEnd;

/// <summary>
/// The figures standing in each desk's line and using each room's content, counted from the spots themselves: the
/// holders whose counts the save keeps. Waiting rooms are told apart, since a load brings only some of theirs back.
/// </summary>
internal static class Headcount
{
    public static IReadOnlyDictionary<string, int> Take(AirportScene airport)
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var room in airport.Find<Building>())
        {
            if (!room.State.IsOpen)
                continue;
            foreach (var desk in room.ServiceGroup?.ServicePlaces ?? [])
                counts[$"room {room.Id} desk {desk.Id}"] = desk.Queue!.Points.Count(point => point.IsBusy);
            if (room.Content is { } content)
            {
                var kind = room is WaitingRoom ? "waiting" : "content";
                counts[$"room {room.Id} {kind}"] = content.InteractionPlaces.OfType<InteractionPointsPlace>()
                    .Sum(place => place.InteractionPoints.Count(point => point.IsBusy));
            }
        }
        return counts;
    }
}
