using Game.Visitors;

namespace Game.Tests.Scenes.EndToEnd;

/// <summary>
/// Figures of passengers that left are given to later passengers. A reused figure must behave exactly as a new one:
/// the same seeded airport, played once building every figure and once reusing them, earns the same money, flies
/// the same passengers and sends the same figures out by the same end points.
/// </summary>
[Collection("Runtime")]
public sealed class PooledFiguresTests
{
    private const double WorldHours = 6;

    private sealed record Outcome(double Money, string Flights, string Calls, int Created, int Built, string Ends, string Faults);

    private static Outcome Play(bool isPooling)
    {
        using var airport = new AirportScene(AirportRecords.InBusiness(), AirportRun.FrameSeconds);
        var creator = airport.Find<VisitorCreator>();
        creator.IsPooling = isPooling;
        var run = new AirportRun(airport);
        run.Play(AirportRun.WorldDaySeconds * WorldHours / 24);
        run.Money.Close();
        return new Outcome(
            run.Money.Growth,
            string.Join("; ", run.Flights.Flights),
            string.Join("; ", run.Flights.Calls),
            run.Ledger.Created,
            creator.BuiltCount,
            string.Join(", ", run.Ledger.Ends.Select(end => $"{end.Key} {end.Value}")),
            run.Ledger.Faults.Count + run.Counts.Faults.Count == 0 ? "" : $"{run.Ledger.Faults}{run.Counts.Faults}");
    }

    [Fact]
    public void A_seeded_airport_plays_the_same_whether_figures_are_built_anew_or_reused()
    {
        var built = Play(isPooling: false);
        var reused = Play(isPooling: true);

        Assert.Equal(built.Money, reused.Money);
        Assert.Equal(built.Flights, reused.Flights);
        Assert.Equal(built.Calls, reused.Calls);
        Assert.Equal(built.Ends, reused.Ends);
        Assert.Equal(built.Created, reused.Created);
        Assert.Equal("", reused.Faults);
        // The comparison means something only if figures did leave and come back.
        Assert.Equal(built.Created, built.Built);
        Assert.True(reused.Built < built.Created * 3 / 4,
            $"Only {built.Created - reused.Built} of {built.Created} passengers were given a figure that had been used before.");
    }
}
