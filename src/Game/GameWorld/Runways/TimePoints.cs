/*
 * Turns a departure time into the ascending thresholds that RunwayCycle compares with the world
 * clock to advance its phases.
 */
namespace Game.GameWorld.Runways;

/// <summary>The four world-clock moments of one flight, all counted back from its departure.</summary>
public readonly record struct TimePoints(DateTime VisitorsCalled, DateTime AircraftCalled, DateTime VisitorsBoarding, DateTime Departure)
{
    private static readonly TimeSpan _visitorsCalledBefore = TimeSpan.FromMinutes(55);
    private static readonly TimeSpan _aircraftCalledBefore = TimeSpan.FromMinutes(50);
    private static readonly TimeSpan _visitorsBoardingBefore = TimeSpan.FromMinutes(15);

    /// <summary>
    /// A 10:30 departure gives 9:35, 9:40 and 10:15; one at 0:30 calls visitors at 23:35 the day
    /// before.
    /// </summary>
    public static TimePoints ForDeparture(DateTime departure) => new(
        departure - _visitorsCalledBefore,
        departure - _aircraftCalledBefore,
        departure - _visitorsBoardingBefore,
        departure);
}
