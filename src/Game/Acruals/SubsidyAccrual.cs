using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Data;
using Mirt.Common.Currency;
using Mirt.Initialization;
using Mirt.Time;

namespace Game.Acruals;

/// <summary>
/// Pays, at every half hour of the world clock, the income of the open rooms that earn a fixed amount per minute.
/// Sums below 10 are not paid, nor carried over.
/// </summary>
public sealed class SubsidyAccrual : ProfitAccrual, IThreadInitiation
{
    private const double _minimumPayment = 10;

    private readonly Action<int> _onMinuteChanged;
    private WorldTime? _worldTime;
    private ICurrency<double>? _money;
    private IEnumerable<RoomState>? _rooms;
    private HalfHourMark? _mark;

    public SubsidyAccrual()
    {
        _onMinuteChanged = OnMinuteChanged;
    }

    /// <summary>Takes the world clock, the money and the rooms of the game's world.</summary>
    /// <exception cref="InvalidOperationException">The world is not built yet.</exception>
    public void Init()
    {
        var world = WorldState.Instance ?? throw new InvalidOperationException("The subsidy is initialised before the world is built.");
        Init(world.WorldTime, world.Currency.Money, world.Airport.Rooms);
    }

    /// <exception cref="InvalidOperationException">The accrual is initialised already.</exception>
    public void Init(WorldTime worldTime, ICurrency<double> money, IEnumerable<RoomState> rooms)
    {
        ArgumentNullException.ThrowIfNull(worldTime);
        ArgumentNullException.ThrowIfNull(money);
        ArgumentNullException.ThrowIfNull(rooms);
        if (_worldTime is not null)
            throw new InvalidOperationException($"Subsidy '{Name}' is initialised already.");
        _worldTime = worldTime;
        _money = money;
        _rooms = rooms;
        _mark = new HalfHourMark(worldTime);
        worldTime.MinuteChanged += _onMinuteChanged;
    }

    protected override void OnDestroy()
    {
        if (_worldTime is not null)
            _worldTime.MinuteChanged -= _onMinuteChanged;
    }

    private void OnMinuteChanged(int minute)
    {
        if (!_mark!.TryPass())
            return;
        var total = 0.0;
        foreach (var room in _rooms!)
        {
            if (room.IsOpen && room.Content.ProfitType == ImprovedBonusType.EveryMinuteProfit)
                total += room.Content.Profit.Value;
        }
        if (total < _minimumPayment)
            return;
        _money!.Add(total);
        OnAccrued(total);
    }
}
