using Game.Core.World;
using Game.GameWorld.Runways;

namespace Game.Tests.Scenes.EndToEnd;

/// <summary>The world clock of the airport scene: still while the scene comes up, then thirty world seconds a game second.</summary>
[Collection("Runtime")]
public sealed class WorldClockTests
{
    [Fact]
    public void The_world_clock_runs_once_the_airport_is_initialised_and_the_runway_flies_by_it()
    {
        using var airport = new AirportScene(AirportRecords.InBusiness(worldTime: 7.5 * 3600), AirportRun.FrameSeconds);
        var clock = WorldState.Instance!.WorldTime;
        var saved = clock.Value;
        airport.StepUntilInitialized();
        Assert.Equal(saved, clock.Value);
        var departures = new List<DateTime>();
        airport.Find<RunwayCollection>().VisitorSent += (_, _) => departures.Add(clock.Value);

        // Half a world hour: the clock reaches 08:00, the first runway's departure.
        airport.Step(60);

        Assert.InRange(clock.Value - saved, TimeSpan.FromMinutes(30) - TimeSpan.FromSeconds(3), TimeSpan.FromMinutes(30) + TimeSpan.FromSeconds(3));
        var departure = Assert.Single(departures);
        Assert.Equal(new TimeSpan(8, 0, 0), TimeSpan.FromMinutes(Math.Floor(departure.TimeOfDay.TotalMinutes)));
    }
}
