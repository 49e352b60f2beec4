namespace Mirt.AudioSource;

/// <summary>The game's sound effects, by what they accompany.</summary>
public enum SoundType
{
    Tap = 0,
    Purchase = 1,
    LevelUp = 2,
    ChestOpen = 3,
    MissionComplete = 4,
    FlightDeparture = 5,
    Error = 6,
}
