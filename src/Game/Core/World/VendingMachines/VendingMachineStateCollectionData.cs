/*
 * Holds the saved machine fills, starting as an empty list so that a new save restores no
 * machines.
 */
namespace Game.Core.World.VendingMachines;

public sealed class VendingMachineStateCollectionData
{
    public List<VendingMachineStateData> Content { get; set; } = [];
}
