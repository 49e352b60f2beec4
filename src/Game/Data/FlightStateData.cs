using Game.Core.Data;

namespace Game.Data;

public sealed class FlightStateData : IKeyedStateData
{
    /// <summary>Slot number, 1 to 24.</summary>
    public int Id { get; set; }

    /// <summary>Aircraft type assigned to the slot; 0 means none.</summary>
    public int AircraftId { get; set; }
}
