using Game.Balance;
using Game.Data;
using Game.Tests.World;
using Game.Tests.World.Aircrafts;
using static Game.Tests.Balance.BalanceFixture;

namespace Game.Tests.Balance;

[Collection("Runtime")]
public sealed class IncomeEstimateTests
{
    [Fact]
    public void Income_is_the_services_of_open_rooms_the_subsidy_and_the_tickets_of_full_flights_spread_over_the_day()
    {
        using var simulation = new BalanceSimulation(configuration: Configuration([Street(), Hall(), Cafe()],
            airplanes: [AircraftFixture.Airplane(1, count: 2)], runways: [Runway(1, isOpen: true), Runway(2, isOpen: false)]));
        var airport = simulation.World.Airport;
        var cafe = airport.Rooms.GetItem(CafeId)!;
        foreach (var item in new[] { cafe.Improvement, cafe.Service.GetItem(1)!, cafe.Content.GetItem(1)! })
            item.Upgrade.Upgrade();
        var airplane = airport.Airplanes.GetItem(1)!;
        foreach (var slot in airport.AirplaneRunwaysState.GetItem(1)!.FlightScheduleState.Take(2))
            slot.SetAircraft(airplane);
        // A closed runway's slots would earn nothing even if they held aircraft.
        airport.AirplaneRunwaysState.GetItem(2)!.FlightScheduleState.First().SetAircraft(airport.Airplanes.GetItem(1)!);

        var income = new IncomeEstimate(airport);

        // The café's own 4 and its item's 2 per service, 6 services a minute; the hall's 10 a minute; two full
        // flights of 50 a world day, which lasts 48 minutes of play.
        Assert.Equal(36, income.ServicePerMinute, precision: 9);
        Assert.Equal(10, income.SubsidyPerMinute);
        Assert.Equal(100 / 48.0, income.TicketsPerMinute, precision: 9);
        Assert.Equal(36 + 10 + 100 / 48.0, income.PerMinute, precision: 9);
    }

    [Theory]
    [InlineData(9.99, 0)]
    [InlineData(10, 10)]
    public void A_subsidy_below_ten_is_not_paid_and_closed_rooms_pay_none(double hallBonus, double subsidy)
    {
        const int closedId = 6;
        var hall = RoomConfigs.Room(HallId,
            improvement: RoomConfigs.Item(1, ImprovedBonusType.EveryMinuteProfit, bonus: hallBonus, startLevel: 1),
            content: [RoomConfigs.Item(1, ImprovedBonusType.EveryMinuteProfit, bonus: 0)],
            openPrice: 0);
        // Its item is bought from the start: the airport's own profit counts it, but a closed room pays nothing.
        var closed = RoomConfigs.Room(closedId,
            improvement: RoomConfigs.Item(1, ImprovedBonusType.EveryMinuteProfit, bonus: 0),
            content: [RoomConfigs.Item(1, ImprovedBonusType.EveryMinuteProfit, bonus: 50, startLevel: 1)]);
        using var simulation = new BalanceSimulation(configuration: Configuration([Street(), hall, closed]));
        var airport = simulation.World.Airport;

        var income = new IncomeEstimate(airport);

        Assert.Equal(hallBonus + 50, airport.ProfitPerMinute.Value, precision: 9);
        Assert.Equal(subsidy, income.SubsidyPerMinute);
        Assert.Equal(subsidy, income.PerMinute);
    }
}
