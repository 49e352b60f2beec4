using Game.Core.World.Runways;
using Game.GameWorld.Runways.Airplanes;

namespace Game.GameWorld.Runways;

/// <summary>An airplane runway. Runway k sends its flights at (k − 1) × 15 minutes past the hour: runway 1 on the hour, runway 2 at a quarter past, and so on.</summary>
public sealed class Runway : RunwayBase
{
    public ActiveAircraft? ActiveAircraft { get; set; }

    protected override IActiveAircraft? Aircraft => ActiveAircraft;

    protected override TimeSpan GetDepartureOffset(RunwayState state) => TimeSpan.FromMinutes(state.Id * 15 - 15);
}
