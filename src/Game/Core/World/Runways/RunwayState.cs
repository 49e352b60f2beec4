using Game.Core.World.Aircrafts;
using Game.Data;
using Game.Data.Configs.Runways;
using Mirt.Common;

namespace Game.Core.World.Runways;

/// <summary>A runway or helipad: closed until bought (or open from the start), then open for good with its daily schedule.</summary>
public sealed class RunwayState : Openable
{
    public RunwayState(RunwayStateData stateData, RunwayConfig config, AircraftCollection aircrafts)
    {
        Id = config.Id;
        Config = config;
        IsOpen = config.IsOpen || stateData.IsOpen;
        // Nobody can be waiting at a runway that is not open.
        CustomerCount = IsOpen ? stateData.CustomerCount : 0;
        FlightScheduleState = new FlightScheduleState(stateData.FlightSchedule, aircrafts);
    }

    public int Id { get; }

    public RunwayConfig Config { get; }

    /// <summary>Passengers gathered at the boarding place; kept current by the scene.</summary>
    public int CustomerCount { get; set; }

    public FlightScheduleState FlightScheduleState { get; }

    public void Open() => IsOpen = true;

    public RunwayStateData GetStateData() => new()
    {
        Id = Id,
        IsOpen = IsOpen,
        CustomerCount = CustomerCount,
        FlightSchedule = FlightScheduleState.GetStateData(),
    };
}
