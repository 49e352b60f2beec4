using Game.Core.World;
using Game.Core.World.Aircrafts;
using Game.Core.World.Runways;
using Game.Data;
using Game.Purchasing.Reward;

namespace Game.Balance;

/// <summary>
/// The player's work with the fleets: taking each free chest as soon as its cooldown ends, upgrading every type
/// its blueprints allow, and keeping the best free aircraft on the open runways' slots.
/// </summary>
public sealed class FleetPlanner
{
    private readonly AirportState _airport;
    private readonly RewardAccrual _rewards;

    public FleetPlanner(AirportState airport, RewardAccrual rewards)
    {
        ArgumentNullException.ThrowIfNull(airport);
        ArgumentNullException.ThrowIfNull(rewards);
        _airport = airport;
        _rewards = rewards;
    }

    public void Plan()
    {
        TakeFreeChest(_airport.Airplanes, AircraftType.Airplane);
        TakeFreeChest(_airport.Helicopters, AircraftType.Helicopter);
        Upgrade(_airport.Airplanes);
        Upgrade(_airport.Helicopters);
        FillSchedules();
    }

    public void FillSchedules()
    {
        FillSchedules(_airport.AirplaneRunwaysState, _airport.Airplanes);
        FillSchedules(_airport.HelicopterRunwaysState, _airport.Helicopters);
    }

    // The chest window pays one blueprint and starts the cooldown, as when a chest is received by its timer.
    private void TakeFreeChest(AircraftCollection fleet, AircraftType type)
    {
        if (fleet.Chest.Timer.IsActive)
            return;
        _rewards.AircraftAcrual(1, type);
        fleet.Chest.Receive();
    }

    private static void Upgrade(AircraftCollection fleet)
    {
        foreach (var aircraft in fleet)
        {
            while (aircraft.IsOpen && aircraft.TryUpgrade())
            {
            }
        }
    }

    /// <summary>
    /// Puts the most profitable free aircraft on an empty slot, or in place of a less profitable one, until no free
    /// aircraft would earn more anywhere. Every move raises the day's income, so it ends.
    /// </summary>
    private static void FillSchedules(RunwayStateCollection runways, AircraftCollection fleet)
    {
        while (BestFree(fleet) is { } best && WeakestSlot(runways) is { } slot && Profit(slot) < best.Profit.Value)
            slot.SetAircraft(best);
    }

    private static AircraftState? BestFree(AircraftCollection fleet)
    {
        AircraftState? best = null;
        foreach (var aircraft in fleet)
        {
            if (aircraft.IsOpen && aircraft.Count.Value > 0 && (best is null || aircraft.Profit.Value > best.Profit.Value))
                best = aircraft;
        }
        return best;
    }

    // An empty slot counts as earning nothing, so it is the first to take a free aircraft.
    private static FlightState? WeakestSlot(RunwayStateCollection runways)
    {
        FlightState? weakest = null;
        foreach (var runway in runways)
        {
            if (!runway.IsOpen)
                continue;
            foreach (var slot in runway.FlightScheduleState)
            {
                if (weakest is null || Profit(slot) < Profit(weakest))
                    weakest = slot;
            }
        }
        return weakest;
    }

    private static double Profit(FlightState slot) => slot.AircraftState is null ? 0 : slot.Profit.Value;
}
