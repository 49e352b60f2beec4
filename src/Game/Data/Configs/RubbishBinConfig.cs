/*
 * Adds only a resource path to the shared fill settings; it names one record, not a folder.
 */
namespace Game.Data.Configs;

public sealed record RubbishBinConfig : FillableConfig
{
    public const string Path = "Data/RubishBinConfig";
}
