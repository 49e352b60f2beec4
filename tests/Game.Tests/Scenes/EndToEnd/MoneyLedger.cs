using Game.Acruals;
using Game.Core.World;
using Game.GameWorld;

namespace Game.Tests.Scenes.EndToEnd;

/// <summary>Where the player's money came from: each room's services, the ticket income and the subsidy.</summary>
internal sealed class MoneyLedger
{
    private readonly Dictionary<int, double> _services = new();
    private readonly TicketsProfitAccrual _tickets;
    private readonly double _start;

    public MoneyLedger(AirportScene airport)
    {
        _start = WorldState.Instance!.Currency.Money.Value;
        foreach (var room in airport.Find<Building>())
        {
            foreach (var desk in room.ServiceGroup?.ServicePlaces ?? [])
                desk.Paid += amount => _services[room.Id] = _services.GetValueOrDefault(room.Id) + amount;
        }
        _tickets = airport.Find<TicketsProfitAccrual>();
        _tickets.Accrued += amount => Tickets += amount;
        airport.Find<SubsidyAccrual>().Accrued += amount =>
        {
            Subsidy += amount;
            SubsidyPayments++;
        };
    }

    /// <summary>What the services of each room paid, by room id.</summary>
    public IReadOnlyDictionary<int, double> Services => _services;

    public double Tickets { get; private set; }

    public double Subsidy { get; private set; }

    public int SubsidyPayments { get; private set; }

    /// <summary>Ticket income gathered from departures and not paid yet, as of <see cref="Close"/>.</summary>
    public double UnpaidTickets { get; private set; }

    /// <summary>How much the money grew from the opening of the ledger to its <see cref="Close"/>.</summary>
    public double Growth { get; private set; }

    /// <summary>Reads the money and the unpaid tickets now, while the game still runs.</summary>
    public void Close()
    {
        Growth = WorldState.Instance!.Currency.Money.Value - _start;
        UnpaidTickets = _tickets.AccumulatedProfit;
    }
}
