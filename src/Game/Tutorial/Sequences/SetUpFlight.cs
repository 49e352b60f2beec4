using Game.Core;
using Game.Core.World.Aircrafts;
using Game.Core.World.Runways;

namespace Game.Tutorial.Sequences;

/// <summary>
/// Leads to putting the first airplane type on a flight of the first airplane runway; passed over once that flight
/// has an aircraft, or no airplane of the type is free to take it.
/// </summary>
public sealed class SetUpFlight : SequenceTutorial
{
    public const int RunwayId = 1;
    public const int AirplaneId = 1;

    private FlightState? _flight;
    private AircraftState? _airplane;

    /// <summary>The flight slot of the first airplane runway the player fills.</summary>
    public int FlightId { get; set; }

    /// <exception cref="InvalidOperationException">The airport lacks the runway, its slot or the airplane type.</exception>
    public override void Init(GameInfo gameInfo)
    {
        base.Init(gameInfo);
        var airport = gameInfo.World.Airport;
        var runway = airport.AirplaneRunwaysState.GetItem(RunwayId)
            ?? throw new InvalidOperationException($"The tutorial names airplane runway {RunwayId}, which the airport does not have.");
        _flight = runway.FlightScheduleState.GetItem(FlightId)
            ?? throw new InvalidOperationException($"Runway {RunwayId} has no flight {FlightId} for the tutorial.");
        _airplane = airport.Airplanes.GetItem(AirplaneId)
            ?? throw new InvalidOperationException($"The tutorial names airplane type {AirplaneId}, which the airport does not have.");
    }

    public override bool IsCompleted() =>
        _flight is null || _airplane is null
            ? throw new InvalidOperationException($"The tutorial step '{Name}' is used before it was initialised.")
            : _airplane.Count.Value <= 0 || _flight.AircraftState is not null;
}
