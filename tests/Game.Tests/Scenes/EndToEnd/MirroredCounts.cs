/*
 * Recounts how many spots are busy in the running airport and holds the game's own counters
 * against that number. Check goes through the buildings, desks first and then the room content,
 * and afterwards through the runways. Every comparison ends in Compare, which throws nothing:
 * matches raise Agreed and mismatches go to Faults, so the owner must read both after the run.
 */
using Game.GameWorld;
using Game.GameWorld.Rooms.Content;
using Game.Interaction.Common;

namespace Game.Tests.Scenes.EndToEnd;

/// <summary>
/// Compares, at one moment, the counts the game keeps in its state (and saves) with the figures actually there:
/// a desk's line, a room's content, a waiting room's seat groups, a runway's booked passengers.
/// </summary>
internal sealed class MirroredCounts(AirportScene airport, FlightLog flights)
{
    public FaultLog Faults { get; } = new(airport.Runtime.Time);

    /// <summary>How many comparisons found the counts equal.</summary>
    public int Agreed { get; private set; }

    public void Check()
    {
        foreach (var room in airport.Find<Building>())
        {
            foreach (var desk in room.ServiceGroup?.ServicePlaces ?? [])
            {
                // A visitor who holds two busy points counts once: points held by A, A and B give
                // 2.
                var inLine = desk.Queue!.Points.Where(point => point.IsBusy).Select(point => point.Visitor).Distinct().Count();
                Compare($"room {room.Id} desk {desk.Id}", inLine,
                    ("the desk", desk.VisitorCount), ("its state", desk.ImprovedState.VisitorCount), ("its line", desk.Queue.VisitorCount));
            }
            if (room.Content is not { } content)
                continue;
            var onContent = Occupied(content.InteractionPlaces);
            Compare($"room {room.Id} content", onContent, ("the content", content.VisitorCount), ("its state", content.State.VisitorCount));
            // Both groups must exist; with one of them missing, neither is compared here.
            if (content is WaitingRoomContent { MainContentGroup: { } main, AdditionalContentGroup: { } additional })
            {
                Compare($"room {room.Id} main seats", Occupied(main.InteractionPlaces), ("the group", main.VisitorCount.Value));
                Compare($"room {room.Id} additional seats", Occupied(additional.InteractionPlaces), ("the group", additional.VisitorCount.Value));
            }
        }
        foreach (var runway in airport.Runways)
            Compare($"{runway.Name} booked", flights.BookedFor(runway), ("its state", runway.State.CustomerCount));
    }

    /// <summary>
    /// Places of another type than InteractionPointsPlace add nothing to the sum.
    /// </summary>
    private static int Occupied(IEnumerable<IInteractionPlace> places) =>
        places.OfType<InteractionPointsPlace>().Sum(place => place.InteractionPoints.Count(point => point.IsBusy));

    /// <summary>
    /// Each counter is judged by itself: 4 figures against counts of 4, 4 and 5 add two to Agreed
    /// and one fault.
    /// </summary>
    private void Compare(string what, int figures, params (string Who, int Count)[] counts)
    {
        foreach (var (who, count) in counts)
        {
            if (count == figures)
                Agreed++;
            else
                Faults.Add($"{what}: {figures} figures, but {who} counts {count}");
        }
    }
}
