using Game.GameWorld;
using Game.GameWorld.Rooms;
using Game.GameWorld.Rooms.Common;
using Game.GameWorld.Rooms.Content;
using Game.GameWorld.Runways;
using Game.Interaction.Common;
using Game.Interaction.Inspection;
using Game.Interaction.Rest;
using Game.Interaction.Wait;
using Mirt.Time;

namespace Game.Tests.Scenes.EndToEnd;

/// <summary>
/// Every spot of the airport with the longest it may keep a figure, read from the scene: a line's place keeps it for
/// one service of its desk, a seat or a look-round spot for its longest rest, a boarding spot from a flight's call
/// to its boarding; the main seats and standing spots of the waiting rooms keep it until a flight calls. Each of
/// these also covers the walk onto the spot, from elsewhere in the same room.
/// </summary>
internal static class SpotSurvey
{
    // A figure turns to its spot's facing in half a second after it arrives.
    private const double _turnSeconds = 0.5;
    // Booked at a flight's call and sent to the door at its boarding, on the world-clock minute after at the latest.
    private static readonly double _boardingWait = BoardingWorldMinutes() / WorldTime.SpeedMultiplier;

    public static IReadOnlyList<Spot> Take(AirportScene airport, WalkingTimes walking)
    {
        var crossing = walking.RoomCrossing;
        var spots = new List<Spot>();
        foreach (var room in airport.Find<Building>())
        {
            foreach (var desk in room.ServiceGroup?.ServicePlaces ?? [])
            {
                var queue = desk.Queue!.Points;
                for (var i = 0; i < queue.Length; i++)
                {
                    var allowance = desk.ImprovedState.Bonus.Value + _turnSeconds + crossing;
                    spots.Add(Spot.InLine(queue[i], $"room {room.Id} desk {desk.Id} place {i}", allowance));
                }
            }
            if (room.Content is { } content)
                spots.AddRange(ContentSpots(room, content, crossing));
            if (room is WaitingRoom { AdditionalPlace: { } standing })
                spots.AddRange(standing.Points.Select((point, i) => Spot.Of(point, SpotKind.Standing, $"room {room.Id} standing {i}", null)));
        }
        foreach (var runway in airport.Runways)
        {
            var points = runway.BoardingPlace!.WaitPlace!.Points;
            spots.AddRange(points.Select((point, i) => Spot.AtBoarding(point, runway, $"{runway.Name} boarding {i}", _boardingWait)));
        }
        return spots;
    }

    private static IEnumerable<Spot> ContentSpots(Room room, RoomContent content, double crossing)
    {
        var mainSeats = (content as WaitingRoomContent)?.MainContentGroup?.InteractionPlaces ?? [];
        foreach (var place in content.InteractionPlaces.OfType<InteractionPointsPlace>())
        {
            var isMain = mainSeats.Contains(place);
            for (var i = 0; i < place.InteractionPoints.Length; i++)
            {
                var where = $"room {room.Id} item {place.Id} {(isMain ? "main seat" : "spot")} {i}";
                // A seat outside the main group that keeps its figure for good is a fault: nothing calls it away.
                yield return place.InteractionPoints[i] switch
                {
                    RestPoint seat when isMain => Spot.Of(seat, SpotKind.WaitingSeat, where, null),
                    RestPoint seat => Spot.Of(seat, SpotKind.Seat, where, seat.RestTime.Y + crossing),
                    InspectionPoint spot => Spot.Of(spot, SpotKind.Inspection, where, spot.InspectionTime.Y + _turnSeconds + crossing),
                    WaitPoint spot => Spot.Of(spot, SpotKind.Standing, where, null),
                    var other => throw new InvalidOperationException($"{where} is a {other.GetType().Name}, which the survey does not know."),
                };
            }
        }
    }

    private static double BoardingWorldMinutes()
    {
        var flight = TimePoints.ForDeparture(new DateTime(2026, 1, 2));
        return (flight.VisitorsBoarding - flight.VisitorsCalled).TotalMinutes + 1;
    }
}
