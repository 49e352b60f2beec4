using Mirt.Common.Currency;

namespace Game.Core;

/// <summary>
/// One offer of offline earnings, for the window to show: how long the player was away, against the limit, and the
/// money each of the three choices pays. It is paid once, with the first choice taken.
/// </summary>
public sealed class OfflineEarningsReward
{
    private readonly ICurrency<double> _money;
    private readonly ICurrency<int> _gems;

    public OfflineEarningsReward(int awaySeconds, float timeHours, double reward, ICurrency<double> money, ICurrency<int> gems)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(awaySeconds);
        ArgumentOutOfRangeException.ThrowIfNegative(reward);
        ArgumentNullException.ThrowIfNull(money);
        ArgumentNullException.ThrowIfNull(gems);
        AwaySeconds = awaySeconds;
        TimeHours = timeHours;
        Reward = reward;
        _money = money;
        _gems = gems;
    }

    /// <summary>Raised once, when the reward is paid, with the multiplier it was paid at.</summary>
    public event Action<int>? Collected;

    /// <summary>The time away that is paid for, already cut to the limit.</summary>
    public int AwaySeconds { get; }

    public double RewardMinutes => AwaySeconds / 60.0;

    /// <summary>The most hours that are paid for: the maximum time text.</summary>
    public float TimeHours { get; }

    /// <summary>How much of the limit the time away fills, 0..1, for the progress bar.</summary>
    public float Progress => TimeHours > 0 ? (float)Math.Clamp(RewardMinutes / (TimeHours * 60.0), 0.0, 1.0) : 1f;

    /// <summary>The money taken by simply closing the window.</summary>
    public double Reward { get; }

    public bool IsCollected { get; private set; }

    public double Payout(OfflineEarningsChoice choice) => Reward * Multiplier(choice);

    /// <summary>Adds the money of the choice; a second collection pays nothing.</summary>
    public void Collect(OfflineEarningsChoice choice)
    {
        var multiplier = Multiplier(choice);
        if (IsCollected)
            return;
        IsCollected = true;
        _money.Add(Reward * multiplier);
        Collected?.Invoke(multiplier);
    }

    /// <summary>Pays <paramref name="price"/> gems for three times the reward; false, paying nothing, when the gems are short.</summary>
    public bool TryCollectForGems(int price)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(price);
        if (IsCollected || !_gems.TrySpend(price))
            return false;
        Collect(OfflineEarningsChoice.Gems);
        return true;
    }

    private static int Multiplier(OfflineEarningsChoice choice) => choice switch
    {
        OfflineEarningsChoice.Collect or OfflineEarningsChoice.Advertisement or OfflineEarningsChoice.Gems => (int)choice,
        _ => throw new ArgumentOutOfRangeException(nameof(choice), choice, "Not a way to take the offline earnings."),
    };
}
