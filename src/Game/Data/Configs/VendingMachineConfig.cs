/*
 * Adds only a resource path to the shared fill settings; one record serves all machines of a
 * collection.
 */
namespace Game.Data.Configs;

public sealed record VendingMachineConfig : FillableConfig
{
    public const string Path = "Data/VendingMachineConfig";
}
