/*
 * Pairs the world time, passed on unchanged, with the older airport, which ConvertData_First
 * rebuilds.
 */
using Game.Core.World.Data;

namespace Game.Core.Saving.First;

/// <summary>The world before missions existed.</summary>
public sealed class WorldStateData_First
{
    public WorldTimeStateData WorldTime { get; set; } = new();

    public AirportStateData_First Airport { get; set; } = new();
}
