using Game.Interaction.Gathering;
using Game.Interaction.Gathering.Common;
using Game.Visitors.Common;
using Game.Ways.Common;

namespace Game.Tests.Scenes.EndToEnd;

/// <summary>
/// Counts, at one moment, who holds the figures. Spots name the figure they hold; way points and gathering places
/// only count the figures walking to them. Every live figure must be held exactly once: on the spot the ledger
/// has it on, or else walking under one of the counting holders, whose counts then add up to the walkers.
/// </summary>
internal sealed class HolderCensus(AirportScene airport, IReadOnlyList<Spot> spots, FigureLedger ledger)
{
    private readonly WayPoint[] _wayPoints = airport.Runtime.Scenes.FindObjectsOfType<WayPoint>(includeInactive: true).ToArray();
    private readonly IGatheringPlace[] _gatherings = airport.Runtime.Scenes.FindObjectsOfType<IGatheringPlace>(includeInactive: true)
        .Where(place => place is not WaitGatheringPlace)
        .ToArray();

    public void Check()
    {
        var onSpots = new Dictionary<Visitor, Spot>();
        foreach (var spot in spots)
        {
            if (spot.Occupant is not { } visitor)
                continue;
            if (!onSpots.TryAdd(visitor, spot))
                ledger.Faults.Add($"{ledger.NameOf(visitor)} is held by both {onSpots[visitor]} and {spot}");
            if (visitor.HasLeft)
                ledger.Faults.Add($"{spot} holds {ledger.NameOf(visitor)}, which is gone");
            if (ledger.SpotOf(visitor) != spot)
                ledger.Faults.Add($"{spot} holds {ledger.NameOf(visitor)}, which the spot's events put {ledger.SpotOf(visitor)?.ToString() ?? "nowhere"}");
        }

        var walkers = 0;
        foreach (var (visitor, on) in ledger.Live)
        {
            if (on is not null)
            {
                if (!onSpots.ContainsKey(visitor))
                    ledger.Faults.Add($"{ledger.NameOf(visitor)} left {on} without the spot saying so");
                continue;
            }
            walkers++;
            if (!visitor.Movement.IsWalking && !visitor.Movement.IsTurning)
                ledger.Faults.Add($"{ledger.NameOf(visitor)} stands still at {visitor.Transform.Position} with no spot to hold it");
        }

        var counted = _wayPoints.Sum(point => point.ActionGroup.ActionCount - point.ActionGroup.FreeActionCount)
            + _gatherings.Sum(place => place.VisitorCount);
        if (counted != walkers)
            ledger.Faults.Add($"{walkers} figures walk between spots, but the ways and gathering places count {counted}");
    }
}
