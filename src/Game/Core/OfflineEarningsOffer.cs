using Engine.Timing;
using Game.Purchasing.Offers.Common;
using Game.Purchasing.Reward.ProfitCalculator;

namespace Game.Core;

/// <summary>
/// Pays the airport's earnings for the time the game was closed: offered once per run from the starting offers
/// queue, measured from the moment the loaded game was saved, and again on every return from the background,
/// measured from when the game left. Nothing is offered before the tutorial is done or for less than a minute
/// away; a clock set back offers nothing and a clock set far forward pays no more than the limit.
/// </summary>
public sealed class OfflineEarningsOffer : IOfferMaker
{
    private const int _minimumSeconds = 60;
    private const long _ticksPerSecond = TimeSpan.TicksPerSecond;
    // File times count from 1601; going by ticks keeps any clock, however wrong, from throwing.
    private static readonly long FileTimeEpochTicks = new DateTime(1601, 1, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

    private readonly GameInfo _gameInfo;
    private readonly MoneyProfitCalculator _calculator;
    private readonly IOfflineEarningsWindow _window;
    private readonly IClock _clock;
    private OfflineEarningsReward? _shown;

    public OfflineEarningsOffer(GameInfo gameInfo, MoneyProfitCalculator calculator, IOfflineEarningsWindow window, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(gameInfo);
        ArgumentNullException.ThrowIfNull(calculator);
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(clock);
        _gameInfo = gameInfo;
        _calculator = calculator;
        _window = window;
        _clock = clock;
    }

    /// <summary>Raised when the offer is finished with: at once when there is nothing to offer, else when the window closes.</summary>
    public event Action? Closed;

    /// <summary>Raised when an offered reward is paid, with its multiplier (1 plain, 2 advertisement, 3 gems).</summary>
    public event Action<int>? RewardCollected;

    /// <summary>Made once per run from the queue.</summary>
    public bool TryMakeOffer() => !_gameInfo.OfflineEarnings.IsReceived;

    /// <summary>The queue's turn: offers the time since the loaded game was saved.</summary>
    public void Open()
    {
        _gameInfo.OfflineEarnings.Receive();
        var saved = _gameInfo.SystemInfo.DateSaved;
        if (saved <= 0)
        {
            Closed?.Invoke();
            return;
        }
        var nowFileTime = _clock.UtcNow.Ticks - FileTimeEpochTicks;
        Offer(((double)nowFileTime - saved) / _ticksPerSecond);
    }

    /// <summary>The return from the background, with the seconds away: offered whether or not the queue's offer was made.</summary>
    public void OnPauseEnded(double seconds) => Offer(seconds);

    /// <summary>
    /// The reward for a time away, or none when less than a minute counts: the time is cut to the limit, and the
    /// minutes times the multiplier are worked out in single precision, as the reward has always been.
    /// </summary>
    public OfflineEarningsReward? RewardFor(double secondsAway)
    {
        var earnings = _gameInfo.OfflineEarnings;
        var limit = Math.Min(earnings.TimeHours * 3600.0, int.MaxValue);
        if (double.IsNaN(secondsAway) || double.IsNaN(limit))
            return null;
        var away = (int)Math.Clamp(secondsAway, int.MinValue, limit);
        if (away < _minimumSeconds)
            return null;
        var minutes = earnings.Multiplier * away / 60f;
        var currency = _gameInfo.World.Currency;
        return new OfflineEarningsReward(away, earnings.TimeHours, _calculator.Calculate(minutes), currency.Money, currency.Gems);
    }

    private void Offer(double secondsAway)
    {
        if (!_window.IsClosed)
            return;
        var reward = _gameInfo.TutorialInfo.IsTutorialCompleted ? RewardFor(secondsAway) : null;
        if (reward is null)
        {
            Closed?.Invoke();
            return;
        }
        _shown = reward;
        reward.Collected += OnCollected;
        _window.Closed += OnWindowClosed;
        _window.Open(reward);
    }

    private void OnCollected(int multiplier) => RewardCollected?.Invoke(multiplier);

    /// <summary>A window closed without a choice pays the plain reward, as closing it is the plain choice.</summary>
    private void OnWindowClosed()
    {
        _window.Closed -= OnWindowClosed;
        if (_shown is { } shown)
        {
            _shown = null;
            shown.Collect(OfflineEarningsChoice.Collect);
            shown.Collected -= OnCollected;
        }
        Closed?.Invoke();
    }
}
