using Game.Core.Data;
using Game.Core.World.Aircrafts;
using Game.Data;
using Mirt.Common;
using Mirt.Common.Values.Groups;
using Mirt.Common.Values.Groups.MatchGroup;

namespace Game.Core.World.Runways;

/// <summary>A runway's day: always exactly 24 hourly slots, with the day's passengers and ticket income summed up.</summary>
public sealed class FlightScheduleState : ItemCollection<FlightState>
{
    public const int SlotCount = 24;

    public FlightScheduleState(FlightScheduleStateData stateData, AircraftCollection aircrafts)
    {
        for (var id = 1; id <= SlotCount; id++)
        {
            var flight = new FlightState(id);
            var record = stateData.Content.FindById(id);
            // A type that is gone from the fleet, or has no unit left, leaves the slot empty.
            if (record is { AircraftId: > 0 } && aircrafts.GetItem(record.AircraftId) is { } aircraftState)
                flight.SetAircraft(aircraftState);
            CustomerFlow.Add(flight.CustomerFlow, isRecalculate: false);
            Profit.Add(flight.Profit, isRecalculate: false);
            AddItem(id, flight);
        }
        CustomerFlow.Recalculate();
        Profit.Recalculate();
    }

    /// <summary>Passengers per world day when every flight leaves full.</summary>
    public IntValueGroup CustomerFlow { get; } = new(new AdditionIntMatchGroup());

    /// <summary>Ticket income per world day when every flight leaves full.</summary>
    public DoubleValueGroup Profit { get; } = new(new AdditionDoubleMatchGroup());

    public FlightScheduleStateData GetStateData()
    {
        var content = new List<FlightStateData>(Count);
        foreach (var flight in this)
            content.Add(flight.GetStateData());
        return new FlightScheduleStateData { Content = content };
    }
}
