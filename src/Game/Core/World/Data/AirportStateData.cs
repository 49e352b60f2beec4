/*
 * Saved form of the airport: AirportState's constructor hands each record to the part that owns
 * it, and its GetStateData gathers a fresh set. Every record starts as a new instance rather than
 * null, so a new airport needs no separate path.
 */
using Game.Core.World.Aircrafts;
using Game.Core.World.Rooms.Data;
using Game.Core.World.RubbishBin;
using Game.Core.World.VendingMachines;
using Game.Data;

namespace Game.Core.World.Data;

public sealed class AirportStateData
{
    public RoomStateCollectionData Rooms { get; set; } = new();

    public AircraftCollectionStateData Airplanes { get; set; } = new();

    public AircraftCollectionStateData Helicopters { get; set; } = new();

    public RunwayStateCollectionData AirplaneRunwaysState { get; set; } = new();

    public RunwayStateCollectionData HelicopterRunwaysState { get; set; } = new();

    public VendingMachineStateCollectionData VendingMachines { get; set; } = new();

    public RubbishBinStateCollectionData RubbishBins { get; set; } = new();
}
