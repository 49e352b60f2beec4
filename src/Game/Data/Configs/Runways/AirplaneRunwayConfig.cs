/*
 * Separates airplane runways from helipads by type and folder, here Data/Runways/AirplaneRunways/,
 * with identical settings.
 */
namespace Game.Data.Configs.Runways;

public sealed record AirplaneRunwayConfig : RunwayConfig
{
    public const string Path = BasePath + "AirplaneRunways/";
}
