/*
 * Gives the base class the airplane runways and the airport states it binds them to by id.
 */
using Game.Core.World;
using Game.Core.World.Runways;

namespace Game.GameWorld.Runways;

/// <summary>The airplane runways of the scene.</summary>
public sealed class RunwayCollection : RunwayCollectionBase<Runway>
{
    /// <summary>
    /// Fill before Init; runways added later stay unbound.
    /// </summary>
    public Runway[] Runways { get; set; } = [];

    protected override IReadOnlyList<Runway> Members => Runways;

    protected override RunwayStateCollection SelectStates(AirportState airport) => airport.AirplaneRunwaysState;
}
