using Engine.Routines;
using Game.Core;
using Game.Core.World;
using Game.GameWorld.Runways;
using Mirt.Boosters.Common;
using Mirt.Common.Currency;
using Mirt.Initialization;
using Mirt.Time;

namespace Game.Acruals;

/// <summary>
/// Gathers the ticket income of every departure and pays it at each half hour of the world clock, doubled while the
/// temporary money bonus runs. Less than 1 gathered waits for the next half hour; what is gathered but unpaid when
/// the game closes is lost.
/// </summary>
public sealed class TicketsProfitAccrual : ProfitAccrual, IThreadInitiation
{
    private const double _minimumPayment = 1;

    private readonly Action<int> _onMinuteChanged;
    private readonly Action<int, double> _onVisitorSent;
    private readonly List<IDepartures> _listened = new();
    // Waits for the end of the frame, so that a flight leaving on the same minute is paid with this half hour
    // whichever of the two hears the clock first; one body for every half hour.
    private readonly EndOfFrameCall _payAtEndOfFrame;
    private ICurrency<double>? _money;
    private IBooster? _moneyBonus;
    private WorldTime? _worldTime;
    private HalfHourMark? _mark;
    private Routine? _payment;

    public TicketsProfitAccrual()
    {
        _onMinuteChanged = OnMinuteChanged;
        _onVisitorSent = OnVisitorSent;
        _payAtEndOfFrame = new EndOfFrameCall(Pay);
    }

    /// <summary>The scene's airplane runways; set before the accrual becomes active.</summary>
    public IDepartures? Runways { get; set; }

    /// <summary>The scene's helipads; set before the accrual becomes active.</summary>
    public IDepartures? Helipads { get; set; }

    /// <summary>Ticket income gathered since the last payment.</summary>
    public double AccumulatedProfit { get; private set; }

    /// <summary>Takes the money, the temporary money bonus and the world clock of the game.</summary>
    /// <exception cref="InvalidOperationException">The game state is not built yet.</exception>
    public void Init()
    {
        var world = WorldState.Instance ?? throw new InvalidOperationException("The ticket income is initialised before the world is built.");
        var gameInfo = GameInfo.Instance ?? throw new InvalidOperationException("The game state root is gone.");
        Init(world.Currency.Money, gameInfo.Purchases.AdsBonuses.TemporaryMoneyBonus.MoneyBonus, world.WorldTime);
    }

    /// <param name="moneyBonus">Multiplies the payment while it is active.</param>
    /// <exception cref="InvalidOperationException">The accrual is initialised already.</exception>
    public void Init(ICurrency<double> money, IBooster moneyBonus, WorldTime worldTime)
    {
        ArgumentNullException.ThrowIfNull(money);
        ArgumentNullException.ThrowIfNull(moneyBonus);
        ArgumentNullException.ThrowIfNull(worldTime);
        if (_worldTime is not null)
            throw new InvalidOperationException($"Ticket income '{Name}' is initialised already.");
        _money = money;
        _moneyBonus = moneyBonus;
        _worldTime = worldTime;
        _mark = new HalfHourMark(worldTime);
        worldTime.MinuteChanged += _onMinuteChanged;
    }

    protected override void OnEnable()
    {
        foreach (var departures in new[] { Runways, Helipads })
        {
            if (departures is null)
                continue;
            departures.VisitorSent += _onVisitorSent;
            _listened.Add(departures);
        }
    }

    protected override void OnDisable()
    {
        foreach (var departures in _listened)
            departures.VisitorSent -= _onVisitorSent;
        _listened.Clear();
    }

    protected override void OnDestroy()
    {
        if (_worldTime is not null)
            _worldTime.MinuteChanged -= _onMinuteChanged;
    }

    private void OnVisitorSent(int count, double ticketPrice)
    {
        if (count != 0)
            AccumulatedProfit += count * ticketPrice;
    }

    private void OnMinuteChanged(int minute)
    {
        if (!_mark!.TryPass() || _payment is { IsDone: false })
            return;
        _payment = RestartRoutine(_payment, _payAtEndOfFrame.Rewound());
    }

    private void Pay()
    {
        if (AccumulatedProfit < _minimumPayment)
            return;
        var amount = AccumulatedProfit;
        if (_moneyBonus!.IsActive)
            amount *= _moneyBonus.Value;
        _money!.Add(amount);
        OnAccrued(amount);
        AccumulatedProfit = 0;
    }
}
