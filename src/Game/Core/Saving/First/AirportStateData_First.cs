/*
 * Holds the airport part of a save older than version 15, as SaveJson.ReadFirst fills it.
 * ConvertData_First rebuilds only the rooms, one by one; the other collections already have the
 * types of the newer airport record and pass over as the same objects.
 */
using Game.Core.World.Aircrafts;
using Game.Core.World.RubbishBin;
using Game.Core.World.VendingMachines;
using Game.Data;

namespace Game.Core.Saving.First;

/// <summary>The airport with its rooms listed directly rather than in a collection record.</summary>
public sealed class AirportStateData_First
{
    public List<RoomStateData_First> Rooms { get; set; } = [];

    public AircraftCollectionStateData Airplanes { get; set; } = new();

    public AircraftCollectionStateData Helicopters { get; set; } = new();

    public RunwayStateCollectionData AirplaneRunwaysState { get; set; } = new();

    public RunwayStateCollectionData HelicopterRunwaysState { get; set; } = new();

    public VendingMachineStateCollectionData VendingMachines { get; set; } = new();

    public RubbishBinStateCollectionData RubbishBins { get; set; } = new();
}
