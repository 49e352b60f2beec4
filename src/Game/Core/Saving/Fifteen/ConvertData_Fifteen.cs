using Game.Core.Data;

namespace Game.Core.Saving.Fifteen;

/// <summary>
/// Brings a version-15 record to version 16, in place: rooms 101 to 107 and airplanes 6 to 11 take the ids
/// they have had since, and the airplane runways' slots follow their airplanes; helicopters keep theirs.
/// </summary>
public static class ConvertData_Fifteen
{
    private const int SourceVersion = 15;
    private const int ConvertedVersion = 16;

    private static readonly Dictionary<int, int> _roomIds = new()
    {
        [101] = 4, [102] = 101, [103] = 102, [104] = 103, [105] = 104, [106] = 105, [107] = 106,
    };

    private static readonly Dictionary<int, int> _airplaneIds = new()
    {
        [6] = 201, [7] = 202, [8] = 203, [9] = 204, [10] = 301, [11] = 302,
    };

    public static bool CanConvert(int version) => version == SourceVersion;

    public static GameInfoStateData GetConvertedData(GameInfoStateData data)
    {
        data.SystemInfo.BundleVersionCode = ConvertedVersion;
        foreach (var room in data.World.Airport.Rooms.Content)
            room.Id = _roomIds.GetValueOrDefault(room.Id, room.Id);
        foreach (var airplane in data.World.Airport.Airplanes.Content)
            airplane.Id = RenumberAirplane(airplane.Id);
        // A slot names its airplane by id; left behind, it would lose the assignment or name another type.
        foreach (var runway in data.World.Airport.AirplaneRunwaysState.Content)
        {
            foreach (var flight in runway.FlightSchedule.Content)
                flight.AircraftId = RenumberAirplane(flight.AircraftId);
        }
        return data;
    }

    private static int RenumberAirplane(int id) => _airplaneIds.GetValueOrDefault(id, id);
}
