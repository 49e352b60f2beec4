/*
 * Pairs the scene's helipads with the airport's helicopter runway states, which the base class
 * matches by id.
 */
using Game.Core.World;
using Game.Core.World.Runways;

namespace Game.GameWorld.Runways.Helipads;

/// <summary>The helipads of the scene.</summary>
public sealed class HelipadCollection : RunwayCollectionBase<Helipad>
{
    /// <summary>
    /// Fill before Init, which binds only the helipads listed then.
    /// </summary>
    public Helipad[] Helipads { get; set; } = [];

    protected override IReadOnlyList<Helipad> Members => Helipads;

    protected override RunwayStateCollection SelectStates(AirportState airport) => airport.HelicopterRunwaysState;
}
