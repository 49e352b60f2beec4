/*
 * Suspends and resumes the airport's runtime around a jump of the wall clock, then checks the
 * pause reported and the fate of a running countdown.
 */
using Mirt.Time.Timer;
using Mirt.Tools;

namespace Game.Tests.Scenes;

[Collection("Runtime")]
public sealed class AirportPauseTests
{
    [Fact]
    public void The_airport_measures_a_return_from_the_background_and_ends_passed_countdowns_at_once()
    {
        using var airport = new AirportScene(AirportRecords.WithCoffeeBar());
        airport.StepUntilInitialized();
        var pause = airport.Find<PauseGame>();
        var away = new List<double>();
        pause.PauseEnded += away.Add;
        using var upgrade = new TimeTimer();
        // Shorter than the 1800 s away, so it must have ended by the return, with no frame stepped
        // after it.
        upgrade.Add(600);

        airport.Runtime.Suspend();
        airport.Host.AdvanceWallClock(TimeSpan.FromMinutes(30));
        airport.Runtime.Resume();

        Assert.Same(pause, PauseGame.Instance);
        Assert.Equal([1800.0], away);
        Assert.False(upgrade.IsActive);
    }
}
