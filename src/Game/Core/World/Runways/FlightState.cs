using Game.Core.World.Aircrafts;
using Game.Data;
using Mirt.Common.Values;

namespace Game.Core.World.Runways;

/// <summary>
/// One hourly slot of a runway's day. An assigned aircraft type lends the slot one of its units, its capacity
/// and its profit per flight, and the slot follows the type's upgrades.
/// </summary>
public sealed class FlightState
{
    public FlightState(int id)
    {
        Id = id;
    }

    /// <summary>Raised after every assignment attempt that reaches the slot, also one that leaves it empty.</summary>
    public event Action<FlightState>? Changed;

    /// <summary>The slot number, 1 to 24: the world hour it flies at.</summary>
    public int Id { get; }

    public AircraftState? AircraftState { get; private set; }

    /// <summary>Passengers of the assigned aircraft; 0 when empty.</summary>
    public IntValue CustomerFlow { get; } = new(0);

    /// <summary>Income of a full flight of the assigned aircraft; 0 when empty.</summary>
    public DoubleValue Profit { get; } = new(0);

    /// <summary>Assigns a type (none clears the slot). The previous type's unit is returned first; a type without a
    /// free unit leaves the slot empty.</summary>
    public void SetAircraft(AircraftState? aircraftState)
    {
        if (AircraftState is { } assigned)
        {
            if (assigned == aircraftState)
                return;
            assigned.Profit.ValueChanged -= OnProfitChanged;
            assigned.Capacity.ValueChanged -= OnCapacityChanged;
            assigned.Count.Add(1);
            AircraftState = null;
            Profit.Set(0);
            CustomerFlow.Set(0);
        }

        if (aircraftState is not null && aircraftState.Count.CheckSpend(1))
        {
            aircraftState.Count.TrySpend(1);
            AircraftState = aircraftState;
            aircraftState.Profit.ValueChanged += OnProfitChanged;
            aircraftState.Capacity.ValueChanged += OnCapacityChanged;
            CustomerFlow.Set(aircraftState.Capacity.Value);
            Profit.Set(aircraftState.Profit.Value);
        }

        Changed?.Invoke(this);
    }

    public FlightStateData GetStateData() => new() { Id = Id, AircraftId = AircraftState?.Id ?? 0 };

    private void OnProfitChanged(double profit) => Profit.Set(profit);

    private void OnCapacityChanged(int capacity)
    {
        CustomerFlow.Set(capacity);
        Profit.Set(AircraftState!.Profit.Value);
    }
}
