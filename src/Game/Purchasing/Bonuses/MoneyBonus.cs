using System.Numerics;
using Engine.Randomness;
using Engine.Timing;
using Game.Purchasing.Reward.ProfitCalculator;

namespace Game.Purchasing.Bonuses;

/// <summary>
/// A lump of money worth 8 to 11 minutes of the airport's income for a watched advertisement, offered again two
/// minutes after watching or one after declining. Not saved: every start waits a minute before the first offer.
/// </summary>
public sealed class MoneyBonus : IOfferedBonus
{
    /// <summary>The range of minutes of income the reward is worth (X to Y, both ends possible).</summary>
    public static readonly Vector2 MultiplierMinutes = new(8, 11);

    private const double _pauseTimeSeconds = 120;
    private const double _canceledPauseTimeSeconds = 60;

    private readonly MoneyProfitCalculator _calculator;
    private readonly IRandomSource _random;
    private readonly OfferCooldown _cooldown;

    public MoneyBonus(MoneyProfitCalculator calculator, IRandomSource random, IClock clock)
    {
        _calculator = calculator;
        _random = random;
        _cooldown = new OfferCooldown(clock, _pauseTimeSeconds, _canceledPauseTimeSeconds);
    }

    /// <summary>Raised whenever the offer is used up, watched or declined.</summary>
    public event Action? Watched;

    public bool IsReady() => _cooldown.IsReady();

    public double GetReward() => _calculator.Calculate(_random.Range(MultiplierMinutes.X, MultiplierMinutes.Y));

    public void OnWatched()
    {
        _cooldown.OnWatched();
        Watched?.Invoke();
    }

    /// <summary>The player closed the offer; counts only while it was still on offer.</summary>
    public void OnCanceled()
    {
        if (_cooldown.TryCancel())
            Watched?.Invoke();
    }
}
