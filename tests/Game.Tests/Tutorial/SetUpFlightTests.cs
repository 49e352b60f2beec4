/*
 * Checks when the flight sequence counts as done, calling Init and IsCompleted without starting
 * it. The state of one slot and the number of airplanes are changed in turn, so each answer can be
 * traced to one of the two conditions.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.Stores;
using Game.Core;
using Game.Data.Configs;
using Game.Tests.Purchasing;
using Game.Tutorial.Sequences;

namespace Game.Tests.Tutorial;

/// <summary>The flight sequence over the shipped airport, for its first runway and first airplane type.</summary>
[Collection("Runtime")]
public sealed class SetUpFlightTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f);
    private readonly GameInfo _game;

    public SetUpFlightTests()
    {
        // The configuration is read from the build output, so the assets must lie beside the test
        // assembly.
        var resources = new ResourceStore(Path.Combine(AppContext.BaseDirectory, "assets", "Resources"));
        _game = GameFixture.Load(configuration: GameConfiguration.Load(resources));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_flight_step_is_passed_over_once_its_slot_has_an_aircraft_or_no_airplane_is_free()
    {
        var airplane = _game.World.Airport.Airplanes.GetItem(SetUpFlight.AirplaneId)!;
        var flight = _game.World.Airport.AirplaneRunwaysState.GetItem(SetUpFlight.RunwayId)!.FlightScheduleState.GetItem(3)!;
        // Without a free airplane the sequence would count as done from the beginning.
        airplane.Count.Add(2);
        var setUp = new GameObject("set up a flight").AddComponent<SetUpFlight>();
        setUp.FlightId = 3;
        setUp.Parts.Add(new GameObject("point at the slot").AddComponent<TestPart>());
        setUp.Init(_game);
        Assert.False(setUp.IsCompleted());

        flight.SetAircraft(airplane);
        Assert.True(setUp.IsCompleted());

        flight.SetAircraft(null);
        Assert.False(setUp.IsCompleted());
        // Spends the whole count while the slot is empty, leaving the lack of airplanes as the
        // reason for the result.
        airplane.Count.TrySpend(airplane.Count.Value);
        Assert.True(setUp.IsCompleted());
    }
}
