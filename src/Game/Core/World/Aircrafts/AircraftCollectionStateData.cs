/*
 * Saved form of a fleet, read by AircraftCollection's constructor and rebuilt by its GetStateData.
 */
namespace Game.Core.World.Aircrafts;

public sealed class AircraftCollectionStateData
{
    public List<AircraftStateData> Content { get; set; } = [];

    public AircraftChestStateData Chest { get; set; } = new();
}
