/*
 * Holds one runway's mutable state; a new instance starts closed, without waiting passengers, with
 * its own schedule.
 */
using Game.Core.Data;

namespace Game.Data;

public sealed class RunwayStateData : IKeyedStateData
{
    public int Id { get; set; }

    public bool IsOpen { get; set; }

    /// <summary>Passengers waiting for this runway.</summary>
    public int CustomerCount { get; set; }

    public FlightScheduleStateData FlightSchedule { get; set; } = new();
}
