using Game.Core;
using Game.Purchasing.Reward;
using Game.UI.Windows.Aircraft;
using Game.UI.Windows.AircraftSelect;
using Game.UI.Windows.Aircrafts;
using Game.UI.Windows.Chests;
using Game.UI.Windows.Missions;
using Game.UI.Windows.Runways;
using Mirt.Initialization;

namespace Game.UI.Windows;

/// <summary>
/// The windows of runways, schedules, fleets, chests and missions, built hidden with the scene and bound to the
/// game's state once it is loaded.
/// </summary>
public sealed class FlightWindowSet : IInitiation
{
    public required RunwaysWindow Runways { get; init; }

    public required AircraftSelectWindow AircraftSelect { get; init; }

    public required AircraftWindow Aircraft { get; init; }

    public required AircraftsWindow Fleet { get; init; }

    public required ChestRewardWindow ChestReward { get; init; }

    public required MissionsWindow Missions { get; init; }

    /// <summary>The mark on the missions button, when there is one.</summary>
    public MissionsMarker? MissionsMarker { get; set; }

    /// <summary>Binds every window to the loaded game.</summary>
    /// <exception cref="InvalidOperationException">The game state is not loaded.</exception>
    public void Init()
    {
        var game = GameInfo.Instance is { } instance && GameInfo.IsLoaded
            ? instance
            : throw new InvalidOperationException("The flight windows need the loaded game state.");
        var world = game.World;
        var airport = world.Airport;
        Runways.Init(airport.AirplaneRunwaysState, airport.HelicopterRunwaysState, world.Prestige, world.Currency.Money);
        AircraftSelect.Init(airport.Airplanes, airport.Helicopters);
        Fleet.Init(airport.Airplanes, airport.Helicopters, RewardAccrual.Instance!);
        Missions.Init(world.Missions);
        MissionsMarker?.Init(world.Missions);
    }
}
