using Game.Core.World.Data;
using Mirt.Common;
using Mirt.Common.Currency;
using Mirt.ScientificNotation;

namespace Game.Core.World;

/// <summary>The player's money and gems. The first one built is the game's own, reachable as <c>Instance</c>.</summary>
public sealed class GameCurrency : SingletonInstance<GameCurrency>
{
    public GameCurrency(GameCurrencyStateData stateData)
    {
        ArgumentNullException.ThrowIfNull(stateData);
        Instance = this;
        Money = new DoubleCurrency(stateData.Money.ToDouble());
        Gems = new IntCurrency(stateData.Gems);
    }

    public ICurrency<double> Money { get; }

    public ICurrency<int> Gems { get; }

    public GameCurrencyStateData GetStateData() => new()
    {
        Money = ScientificNotationData.FromDouble(Money.Value),
        Gems = Gems.Value,
    };
}
