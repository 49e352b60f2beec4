/*
 * Gives airplane types their own record type and folder, Data/Aircrafts/Airplanes/, adding no
 * settings.
 */
namespace Game.Data.Configs.Aircrafts;

public sealed record AirplaneConfig : AircraftConfig
{
    public const string Path = BasePath + "Airplanes/";
}
