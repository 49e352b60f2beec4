using Game.Core.World;
using Game.Core.World.Runways;
using Game.Data;
using Mirt.Time;

namespace Game.Balance;

/// <summary>
/// The airport's income per minute of play, read from the model's own figures: the rooms that earn per service
/// (profit per service times services per minute), the subsidy of the rooms that earn per minute, and the ticket
/// income of the scheduled flights as if every flight left full. Only open rooms and runways earn. Like the
/// airport's own profit per minute, it takes every desk as always busy: the passengers the street sends bound
/// neither the services nor the seats filled.
/// </summary>
public sealed class IncomeEstimate
{
    /// <summary>A subsidy total below this is not paid, as at the game's half-hour subsidy payment.</summary>
    public const double SubsidyMinimum = 10;

    /// <summary>Minutes of play in a world day: each flight slot flies once in that time.</summary>
    /// <remarks>The world clock runs <see cref="WorldTime.SpeedMultiplier"/> world minutes per second of play.</remarks>
    public const double PlayMinutesPerWorldDay = 24 * 60 / WorldTime.SpeedMultiplier / 60;

    private readonly AirportState _airport;

    public IncomeEstimate(AirportState airport)
    {
        ArgumentNullException.ThrowIfNull(airport);
        _airport = airport;
    }

    /// <summary>Money per minute from the services of open rooms that earn per service.</summary>
    public double ServicePerMinute
    {
        get
        {
            var income = 0.0;
            foreach (var room in _airport.Rooms)
            {
                if (room.IsOpen && room.Content.ProfitType == ImprovedBonusType.ServiceProfit)
                    income += room.Content.Profit.Value * room.Service.Flow.Value;
            }
            return income;
        }
    }

    /// <summary>The summed profit of the open rooms that earn per minute, before the minimum is applied.</summary>
    public double SubsidyTotal
    {
        get
        {
            var total = 0.0;
            foreach (var room in _airport.Rooms)
            {
                if (room.IsOpen && room.Content.ProfitType == ImprovedBonusType.EveryMinuteProfit)
                    total += room.Content.Profit.Value;
            }
            return total;
        }
    }

    /// <summary>The subsidy is paid at every world half hour, which is every minute of play.</summary>
    public double SubsidyPerMinute => Subsidy(SubsidyTotal);

    /// <summary>Ticket income per minute of the open runways' schedules with every flight full.</summary>
    public double TicketsPerMinute =>
        (ScheduledProfit(_airport.AirplaneRunwaysState) + ScheduledProfit(_airport.HelicopterRunwaysState)) / PlayMinutesPerWorldDay;

    public double PerMinute => ServicePerMinute + SubsidyPerMinute + TicketsPerMinute;

    /// <summary>Passengers per minute that the open street rooms send into the terminal.</summary>
    public double PassengersPerMinute
    {
        get
        {
            var flow = 0.0;
            foreach (var room in _airport.Rooms)
            {
                if (room.IsOpen && room.Content.ProfitType == ImprovedBonusType.Flow)
                    flow += room.Content.Profit.Value;
            }
            return flow;
        }
    }

    /// <summary>What a subsidy total pays.</summary>
    public static double Subsidy(double total) => total >= SubsidyMinimum ? total : 0;

    private static double ScheduledProfit(RunwayStateCollection runways)
    {
        var profit = 0.0;
        foreach (var runway in runways)
        {
            if (runway.IsOpen)
                profit += runway.FlightScheduleState.Profit.Value;
        }
        return profit;
    }
}
