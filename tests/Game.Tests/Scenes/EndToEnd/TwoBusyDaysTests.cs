/*
 * Judges a finished two-day run. The shared fixture plays the airport once, and each test only
 * reads what the run's ledgers wrote down, so the tests depend on neither their order nor a live
 * scene. Most of them balance two independent records against each other, and add a check that
 * something happened at all, since empty records would balance too.
 */
namespace Game.Tests.Scenes.EndToEnd;

/// <summary>
/// The airport in business for two world days (the coffee bar, newsagent and restaurant bought, the first runway
/// flying every hour), watched frame by frame: where every figure is, what the state counts, what each flight
/// reports and where the money comes from.
/// </summary>
[Collection("Runtime")]
public sealed class TwoBusyDaysTests(TwoBusyDays days) : IClassFixture<TwoBusyDays>
{
    private AirportRun Run => days.Run;

    [Fact]
    public void Every_figure_is_held_by_one_holder_no_longer_than_it_allows_until_it_leaves_by_an_end_point()
    {
        var ledger = Run.Ledger;

        Assert.True(ledger.Faults.Count == 0, ledger.Faults.ToString());
        // No figure may vanish or be counted twice: those created equal those that ended somewhere
        // plus those still inside when the run stopped.
        Assert.Equal(ledger.Created, ledger.Ends.Values.Sum() + days.FiguresLeft);
        // The run took every road: flights, and the street for those the full airport turned away.
        Assert.All(new[] { FigureEnd.Boarded, FigureEnd.Street }, end => Assert.True(ledger.Ends[end] > 0, $"Nobody left by {end}."));
        // A stint is looked up by kind, so a kind nobody ever left would otherwise pass the time
        // limits unnoticed.
        Assert.All(new[] { SpotKind.Queue, SpotKind.Seat, SpotKind.Inspection, SpotKind.WaitingSeat, SpotKind.Standing, SpotKind.Boarding },
            kind => Assert.True(ledger.LongestStint.ContainsKey(kind), $"No figure ever left a spot of kind {kind}."));
    }

    [Fact]
    public void The_counts_the_state_keeps_are_the_figures_in_the_lines_seats_and_boarding_places()
    {
        var counts = Run.Counts;

        Assert.True(counts.Faults.Count == 0, counts.Faults.ToString());
        Assert.True(counts.Agreed > 0, "No count was compared.");
    }

    [Fact]
    public void Each_departure_reports_the_passengers_that_boarded_it()
    {
        var flights = Run.Flights.Flights;

        // One flight an hour for two days.
        Assert.Equal(48, flights.Count);
        Assert.All(flights, flight =>
        {
            Assert.Equal(flight.Booked, flight.Reported);
            Assert.Equal(0, flight.LeftOnSpots);
        });
        // Balanced over the whole run, because the ends are totalled per run and not per flight.
        Assert.Equal(flights.Sum(flight => flight.Reported), flights.Sum(flight => flight.Boarded) + Run.Ledger.Ends[FigureEnd.Departed]);
        Assert.True(flights.Sum(flight => flight.Reported) > 0, "Nobody flew.");
    }

    [Fact]
    public void A_call_fills_the_aircraft_or_empties_the_waiting_rooms()
    {
        var calls = Run.Flights.Calls;

        Assert.Equal(48, calls.Count);
        Assert.All(calls, call =>
        {
            Assert.InRange(call.Booked, 0, call.Capacity);
            // A call that books 30 of 40 seats passes only if nobody is left waiting.
            Assert.True(call.Booked == call.Capacity || call.LeftWaiting == 0,
                $"The call at {call.At:HH:mm} booked {call.Booked} of {call.Capacity} seats and left {call.LeftWaiting} waiting.");
        });
        // At least one call must have had more passengers than seats, or the full-aircraft case
        // would go untested.
        Assert.Contains(calls, call => call.Booked == call.Capacity && call.LeftWaiting > 0);
    }

    [Fact]
    public void Money_grows_by_the_services_the_tickets_and_the_subsidy()
    {
        var money = Run.Money;
        var flights = Run.Flights.Flights;

        Assert.All(new[] { AirportRecords.CoffeeBar, AirportRecords.Newsagent, AirportRecords.Restaurant },
            room => Assert.True(money.Services.GetValueOrDefault(room) > 0, $"Room {room} earned nothing by its services."));
        // Tickets holds only what was paid out, so income still gathering at the close is added.
        Assert.Equal(flights.Sum(flight => flight.Reported * flight.TicketPrice), money.Tickets + money.UnpaidTickets, precision: 6);
        Assert.True(money.Tickets > 0, "No ticket income was paid.");
        Assert.True(money.Subsidy > 0, "No subsidy was paid.");
        Assert.Equal(HalfHoursBetween(days.Started, days.Ended), money.SubsidyPayments);
        var earned = money.Services.Values.Sum() + money.Tickets + money.Subsidy;
        // The tolerance grows with the sum, as rounding does: 1,000,000 earned allows a difference
        // of 0.000001.
        Assert.Equal(earned, money.Growth, earned * 1e-12);
    }

    /// <summary>
    /// Counts the half-hour marks passed, not the time elapsed: 07:50 to 08:40 gives 2, for 08:00
    /// and 08:30. Dividing each time before subtracting is what makes this so.
    /// </summary>
    private static int HalfHoursBetween(DateTime start, DateTime end) =>
        (int)(end.Ticks / TimeSpan.FromMinutes(30).Ticks - start.Ticks / TimeSpan.FromMinutes(30).Ticks);
}
