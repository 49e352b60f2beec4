namespace Game.Data;

/// <summary>A runway's daily schedule, one record per hourly slot.</summary>
public sealed class FlightScheduleStateData
{
    public List<FlightStateData> Content { get; set; } = [];
}
