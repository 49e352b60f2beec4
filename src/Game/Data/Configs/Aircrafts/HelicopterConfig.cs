/*
 * Gives helicopter types their own record type and folder, Data/Aircrafts/Helicopters/, adding no
 * settings.
 */
namespace Game.Data.Configs.Aircrafts;

public sealed record HelicopterConfig : AircraftConfig
{
    public const string Path = BasePath + "Helicopters/";
}
