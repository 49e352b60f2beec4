/*
 * Wraps a room's service places, which are converted one by one in order.
 */
namespace Game.Core.Saving.First;

public sealed class ServiceStateData_First
{
    public List<ServicePlaceStateData_First> Content { get; set; } = [];
}
