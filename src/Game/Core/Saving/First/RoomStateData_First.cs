/*
 * Carries one room into ConvertData_First.ConvertRoom, which renumbers it and converts its
 * improvement, service and content separately.
 */
namespace Game.Core.Saving.First;

/// <summary>A room before administrators existed.</summary>
public sealed class RoomStateData_First
{
    public int Id { get; set; }

    public ImprovedStateData_First Improvement { get; set; } = new();

    public ServiceStateData_First Service { get; set; } = new();

    public RoomContentStateData_First Content { get; set; } = new();
}
