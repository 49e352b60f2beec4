/*
 * Holds a room's customer count, later stored as VisitorCount, and its upgradable items.
 */
namespace Game.Core.Saving.First;

public sealed class RoomContentStateData_First
{
    public int CustomersCount { get; set; }

    public List<ImprovedStateData_First> Content { get; set; } = [];
}
