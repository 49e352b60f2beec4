/*
 * Tells airplanes from helicopters; Null is zero, so an unset value names neither.
 */
namespace Game.Data;

public enum AircraftType
{
    Null = 0,
    Airplane = 1,
    Helicopter = 2,
}
