/*
 * Separates helipads from airplane runways by type and folder, here
 * Data/Runways/HelicopterRunways/, with identical settings.
 */
namespace Game.Data.Configs.Runways;

public sealed record HelicopterRunwayConfig : RunwayConfig
{
    public const string Path = BasePath + "HelicopterRunways/";
}
