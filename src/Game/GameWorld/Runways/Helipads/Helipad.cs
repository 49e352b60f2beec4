using Game.Core.World.Runways;

namespace Game.GameWorld.Runways.Helipads;

/// <summary>The helipad: its flights leave at half past the hour, whatever its id.</summary>
public sealed class Helipad : RunwayBase
{
    private static readonly TimeSpan _departureOffset = TimeSpan.FromMinutes(30);

    public ActiveHelicopter? ActiveHelicopter { get; set; }

    protected override IActiveAircraft? Aircraft => ActiveHelicopter;

    protected override TimeSpan GetDepartureOffset(RunwayState state) => _departureOffset;
}
