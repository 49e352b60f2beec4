using Game.Core.World;
using Game.Core.World.Missions;
using Game.Core.World.Rooms;
using Game.Data;
using Game.Purchasing.Reward;
using Mirt.Common.Currency;

namespace Game.Balance;

/// <summary>
/// A simple player who never plans ahead: each minute they collect the finished missions, take the free chests,
/// fly the best aircraft, then keep buying the cheapest affordable thing worth having until nothing affordable is.
/// A purchase is worth having when it raises the income, moves a current mission on, or clears the way (a room
/// level or free energy) to such a purchase.
/// </summary>
public sealed class GreedyPlayer
{
    private readonly ICurrency<double> _money;
    private readonly MissionCollection _missions;
    private readonly IncomeForecast _forecast;
    private readonly MissionDemand _demand;
    private readonly FleetPlanner _fleet;
    private readonly List<BalancePurchase> _purchases = new();
    private readonly List<BalancePurchase> _energyPurchases = new();
    private readonly Dictionary<RoomState, RoomOpening> _openings = new();
    private readonly Dictionary<RoomState, ItemUpgrade> _roomLevels = new();
    private readonly Stack<BalancePurchase> _pending = new();
    private readonly HashSet<BalancePurchase> _seen = new();
    private readonly List<BalancePurchase> _worth = new();

    public GreedyPlayer(WorldState world, RewardAccrual rewards, IncomeEstimate income)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(rewards);
        ArgumentNullException.ThrowIfNull(income);
        var airport = world.Airport;
        _money = world.Currency.Money;
        _missions = world.Missions;
        _forecast = new IncomeForecast(income);
        _demand = new MissionDemand(world.Missions, airport.Rooms);
        _fleet = new FleetPlanner(airport, rewards);
        foreach (var room in airport.Rooms)
            AddRoom(room, airport);
        foreach (var runway in airport.AirplaneRunwaysState)
            _purchases.Add(new RunwayOpening(runway, airport.Airplanes, world.Prestige));
        foreach (var runway in airport.HelicopterRunwaysState)
            _purchases.Add(new RunwayOpening(runway, airport.Helicopters, world.Prestige));
        // What the missions window does when it is first shown.
        foreach (var group in _missions)
        {
            if (group.Mission.Config is null && !group.IsCompleted)
                group.SetMission();
        }
    }

    /// <summary>One minute of the player's attention.</summary>
    public void Play()
    {
        CollectMissions();
        _fleet.Plan();
        while (Choose() is { } purchase && purchase.TryBuy(_money))
        {
            if (purchase is RunwayOpening)
                _fleet.FillSchedules();
        }
    }

    /// <summary>The cheapest purchase worth having that the money covers now; none when there is none.</summary>
    public BalancePurchase? Choose()
    {
        BalancePurchase? cheapest = null;
        foreach (var purchase in WorthHaving())
        {
            if (_money.CheckSpend(purchase.Price) && (cheapest is null || purchase.Price < cheapest.Price))
                cheapest = purchase;
        }
        return cheapest;
    }

    private void CollectMissions()
    {
        foreach (var group in _missions)
        {
            // The next mission may be done already (a room bought before it came up).
            while (group.Mission.IsCompleted)
                group.Mission.Collect();
        }
    }

    /// <summary>
    /// The purchases that can be made now and either pay off themselves or open the way to one that does: a
    /// blocked purchase is replaced by the room level it waits for or by the purchases that add energy.
    /// </summary>
    private List<BalancePurchase> WorthHaving()
    {
        _pending.Clear();
        _seen.Clear();
        foreach (var purchase in _purchases)
        {
            if (purchase.IsAvailable && (purchase.Gain(_forecast) > 0 || _demand.Demands(purchase)))
                _pending.Push(purchase);
        }
        _worth.Clear();
        while (_pending.TryPop(out var purchase))
        {
            if (!_seen.Add(purchase))
                continue;
            if (purchase.IsAllowed)
            {
                _worth.Add(purchase);
                continue;
            }
            if (purchase.MissingRoomLevel is { } room)
                PushIfAvailable(room.IsOpen ? _roomLevels[room] : _openings[room]);
            if (purchase.LacksEnergy)
            {
                foreach (var energy in _energyPurchases)
                {
                    if (_forecast.GenerationGain(energy.Changes) > 0)
                        PushIfAvailable(energy);
                }
            }
        }
        return _worth;
    }

    private void PushIfAvailable(BalancePurchase purchase)
    {
        if (purchase.IsAvailable)
            _pending.Push(purchase);
    }

    private void AddRoom(RoomState room, AirportState airport)
    {
        var opening = new RoomOpening(room, airport);
        var level = new ItemUpgrade(room, room.Improvement, airport);
        _openings.Add(room, opening);
        _roomLevels.Add(room, level);
        var first = _purchases.Count;
        _purchases.Add(opening);
        _purchases.Add(level);
        foreach (var place in room.Service)
            _purchases.Add(new ItemUpgrade(room, place, airport));
        foreach (var item in room.Content)
            _purchases.Add(new ItemUpgrade(room, item, airport));
        if (room.Content.ProfitType == ImprovedBonusType.Energy)
            _energyPurchases.AddRange(_purchases.Skip(first));
    }
}
