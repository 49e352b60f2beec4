using Game.Purchasing.Bonuses;
using Mirt.Common.Values;

namespace Game.Purchasing.Reward.ProfitCalculator;

/// <summary>
/// Values rewards in minutes of the airport's income: the profit per minute without the temporary doubling, and
/// never less than 10 a minute, so a young airport still gets a worthwhile reward.
/// </summary>
public sealed class MoneyProfitCalculator
{
    private const double _minimum = 10.0;

    private readonly IValue<double> _profitPerMinute;
    private readonly TemporaryMoneyBonus _temporaryMoneyBonus;

    public MoneyProfitCalculator(IValue<double> profitPerMinute, TemporaryMoneyBonus temporaryMoneyBonus)
    {
        _profitPerMinute = profitPerMinute;
        _temporaryMoneyBonus = temporaryMoneyBonus;
    }

    public double Calculate(double multiplier)
    {
        var profit = _profitPerMinute.Value;
        var bonus = _temporaryMoneyBonus.MoneyBonus;
        if (bonus.IsActive)
            profit /= bonus.Value;
        return Math.Max(profit, _minimum) * multiplier;
    }
}
