using Engine.Scenes;
using Game.Core.World.VendingMachines;
using Game.Data.Configs;
using Mirt.Common.Currency;
using Mirt.Common.Values;

namespace Game.GameWorld.Fillable;

/// <summary>
/// What the vending machines and rubbish bins of the scene share: emptying one pays its configured share of the
/// airport's current income per minute for every unit it held.
/// </summary>
public abstract class FillableCollection : Component
{
    private readonly List<(FillableState State, Action<int> Handler)> _bindings = new();
    private ICurrency<double>? _money;
    private IValue<double>? _profitPerMinute;
    private FillableConfig? _config;

    /// <summary><c>ProfitCoef × count × profit per minute</c>, at the current profit per minute.</summary>
    /// <exception cref="InvalidOperationException">The collection is not initialised yet.</exception>
    public double GetProfit(int count)
    {
        if (_config is null || _profitPerMinute is null)
            throw new InvalidOperationException($"'{Name}' is not initialised yet.");
        return _config.ProfitCoef * count * _profitPerMinute.Value;
    }

    /// <exception cref="InvalidOperationException">The collection was initialised already.</exception>
    protected void Bind(ICurrency<double> money, IValue<double> profitPerMinute, FillableConfig config)
    {
        ArgumentNullException.ThrowIfNull(money);
        ArgumentNullException.ThrowIfNull(profitPerMinute);
        ArgumentNullException.ThrowIfNull(config);
        if (_config is not null)
            throw new InvalidOperationException($"'{Name}' is initialised already.");
        _money = money;
        _profitPerMinute = profitPerMinute;
        _config = config;
    }

    /// <summary>
    /// Binds each entity, in order, to the state of its id (a state the save does not know starts empty) and pays
    /// whenever that state is emptied.
    /// </summary>
    protected void BindEach<TEntity, TState>(IEnumerable<TEntity> entities, FillableStateCollection<TState> states,
        Action<TEntity, TState> init)
        where TEntity : FillableEntity
        where TState : FillableState
    {
        foreach (var entity in entities)
        {
            var state = states.GetItem(entity.Id);
            init(entity, state);
            Action<int> handler = amount => Pay(entity, amount);
            state.Cleared += handler;
            _bindings.Add((state, handler));
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (state, handler) in _bindings)
            state.Cleared -= handler;
    }

    /// <summary>Pays for <paramref name="amount"/> units emptied out of <paramref name="entity"/>.</summary>
    private void Pay(FillableEntity entity, int amount)
    {
        var profit = GetProfit(amount);
        // Money takes no negative or undefined amounts; a negative income per minute earns nothing here.
        if (!(profit > 0))
            profit = 0;
        _money!.Add(profit);
        entity.NotifyPaid(profit);
    }
}
