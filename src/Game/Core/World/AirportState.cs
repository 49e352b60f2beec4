using Engine.Randomness;
using Game.Core.World.Aircrafts;
using Game.Core.World.Data;
using Game.Core.World.Rooms;
using Game.Core.World.Runways;
using Game.Core.World.VendingMachines;
using Game.Data;
using Game.Data.Configs;
using Mirt.Boosters;
using Mirt.Common.Values;
using Mirt.Common.Values.Groups;
using Mirt.Common.Values.Groups.MatchGroup;

namespace Game.Core.World;

/// <summary>
/// The whole airport: its rooms, fleets, runways, vending machines and rubbish bins, the energy balance of the
/// building and the money the rooms earn per minute.
/// </summary>
public sealed class AirportState
{
    public AirportState(AirportStateData stateData, GameConfiguration configuration, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(stateData);
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentNullException.ThrowIfNull(random);
        // Each step reads the ones before it: runways are served by the fleets, energy and profit by the rooms.
        ProfitPerMinute = new DoubleValueGroup(new AdditionDoubleMatchGroup());
        Rooms = new RoomStateCollection(stateData.Rooms, configuration.Rooms);
        Airplanes = new AircraftCollection(stateData.Airplanes, configuration.Airplanes, random);
        Helicopters = new AircraftCollection(stateData.Helicopters, configuration.Helicopters, random);
        AirplaneRunwaysState = new RunwayStateCollection(stateData.AirplaneRunwaysState, Airplanes, configuration.AirplaneRunways);
        HelicopterRunwaysState = new RunwayStateCollection(stateData.HelicopterRunwaysState, Helicopters, configuration.HelicopterRunways);
        VendingMachines = new VendingMachineStateCollection(stateData.VendingMachines, configuration.VendingMachine);
        RubbishBins = new RubbishBinStateCollection(stateData.RubbishBins, configuration.RubbishBin);
        Energy = new BuildingEnergy(Rooms);
        foreach (var room in Rooms)
            AddProfit(room);
    }

    /// <summary>
    /// Money per minute over all rooms, open or not: the content profit of per-minute rooms and the content
    /// profit times the service flow of per-service rooms, boosters included.
    /// </summary>
    public DoubleValueGroup ProfitPerMinute { get; }

    public RoomStateCollection Rooms { get; }

    public AircraftCollection Airplanes { get; }

    public AircraftCollection Helicopters { get; }

    /// <summary>Airplane runways, served by <see cref="Airplanes"/>.</summary>
    public RunwayStateCollection AirplaneRunwaysState { get; }

    /// <summary>Helipads, served by <see cref="Helicopters"/>.</summary>
    public RunwayStateCollection HelicopterRunwaysState { get; }

    public VendingMachineStateCollection VendingMachines { get; }

    public RubbishBinStateCollection RubbishBins { get; }

    public BuildingEnergy Energy { get; }

    public AirportStateData GetStateData() => new()
    {
        Rooms = Rooms.GetStateData(),
        Airplanes = Airplanes.GetStateData(),
        Helicopters = Helicopters.GetStateData(),
        AirplaneRunwaysState = AirplaneRunwaysState.GetStateData(),
        HelicopterRunwaysState = HelicopterRunwaysState.GetStateData(),
        VendingMachines = VendingMachines.GetStateData(),
        RubbishBins = RubbishBins.GetStateData(),
    };

    private void AddProfit(RoomState room)
    {
        switch (room.Content.ProfitType)
        {
            case ImprovedBonusType.EveryMinuteProfit:
                ProfitPerMinute.Add(room.Content.Profit, isRecalculate: true);
                break;
            case ImprovedBonusType.ServiceProfit:
                ProfitPerMinute.Add(
                    new VariableBoosterValue<IValue<double>, IValue<double>>(room.Content.Profit, room.Service.Flow),
                    isRecalculate: true);
                break;
        }
    }
}
