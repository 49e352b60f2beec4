using Game.Core;
using Game.Core.World.Aircrafts;
using Game.Data;
using Game.Purchasing.Reward.ProfitCalculator;
using Mirt.Common;

namespace Game.Purchasing.Reward;

/// <summary>
/// The one place that pays rewards into the game state: money, gems and offline hours by kind, and aircraft
/// blueprints from the fleets. It is ready once the game state is built.
/// </summary>
public sealed class RewardAccrual : Singleton<RewardAccrual>, IRewardAccrual
{
    private GameInfo? _gameInfo;
    private IDisposable? _loadedWait;
    private MoneyProfitCalculator? _moneyProfitCalculator;
    private AircraftBlueprintCollection? _airplaneBlueprints;
    private AircraftBlueprintCollection? _helicopterBlueprints;

    /// <summary>Values rewards in minutes of the airport's income.</summary>
    /// <exception cref="InvalidOperationException">The game state is not built yet.</exception>
    public MoneyProfitCalculator MoneyProfitCalculator => _moneyProfitCalculator ?? throw NotLoaded();

    /// <summary>Pays one reward. Kinds other than money, gems and offline hours pay nothing here.</summary>
    /// <exception cref="InvalidOperationException">The game state is not built yet.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The reward is negative.</exception>
    public void Accrue(RewardType type, double reward)
    {
        var gameInfo = _gameInfo ?? throw NotLoaded();
        switch (type)
        {
            case RewardType.Money:
                gameInfo.World.Currency.Money.Add(reward);
                break;
            case RewardType.Gems:
                gameInfo.World.Currency.Gems.Add(Whole(reward));
                break;
            case RewardType.OfflineEaringsTimeHours:
                gameInfo.OfflineEarnings.AddTempTimeHours(Whole(reward));
                break;
        }
    }

    /// <summary>Pays every line of an offer's content, in order.</summary>
    public void Accrue(IEnumerable<RewardData> content)
    {
        foreach (var entry in content)
            Accrue(entry.RewardType, entry.Count);
    }

    /// <summary>
    /// Up to <paramref name="count"/> blueprints of the fleet, each for a type drawn at random; the answer lists the
    /// type of every blueprint given, in order, and is shorter when the fleet has no more to give.
    /// </summary>
    /// <exception cref="InvalidOperationException">The game state is not built yet.</exception>
    public List<AircraftState> AircraftAcrual(int count, AircraftType aircraftType)
    {
        var blueprints = aircraftType == AircraftType.Helicopter ? _helicopterBlueprints : _airplaneBlueprints;
        return (blueprints ?? throw NotLoaded()).AddRandom(count);
    }

    protected override void OnAwake() => _loadedWait = GameInfo.WhenLoaded(SetUp);

    protected override void OnDestroy() => _loadedWait?.Dispose();

    private void SetUp()
    {
        _gameInfo = GameInfo.Instance ?? throw new InvalidOperationException("The game state root is gone.");
        var airport = _gameInfo.World.Airport;
        _moneyProfitCalculator = new MoneyProfitCalculator(airport.ProfitPerMinute, _gameInfo.Purchases.AdsBonuses.TemporaryMoneyBonus);
        _airplaneBlueprints = airport.Airplanes.Blueprints;
        _helicopterBlueprints = airport.Helicopters.Blueprints;
    }

    // Truncated toward zero; amounts beyond the int range stop at its edge instead of wrapping.
    private static int Whole(double reward) => (int)Math.Clamp(Math.Truncate(reward), int.MinValue, int.MaxValue);

    private static InvalidOperationException NotLoaded() =>
        new("Rewards cannot be paid before the game state is built: wait for GameInfo.Loaded.");
}
