using Game.Purchasing.Bonuses;
using Mirt.Ads.UI;
using Mirt.Time;

namespace Game.Purchasing.UI.Windows;

/// <summary>The instant service window: two minutes of instant service for a watched ad; closing it declines.</summary>
public sealed class ServiceTimeBonusWindowModel : WindowModel
{
    private readonly ServiceTimeBonus _serviceTimeBonus;
    private readonly IAdsWatching _adsWatching;

    public ServiceTimeBonusWindowModel(ServiceTimeBonus serviceTimeBonus, IAdsWatching adsWatching)
    {
        ArgumentNullException.ThrowIfNull(serviceTimeBonus);
        ArgumentNullException.ThrowIfNull(adsWatching);
        _serviceTimeBonus = serviceTimeBonus;
        _adsWatching = adsWatching;
        BonusTimeText = TimeConvertor.Get(ServiceTimeBonus.ActionTime, TimeFormatType.MinutesWithText);
        IsTimerRunning = serviceTimeBonus.Timer.IsActive;
    }

    /// <summary>Raised with <see cref="IsTimerRunning"/> when the window's running and idle looks should switch.</summary>
    public event Action<bool>? TimerSwitched;

    public string BonusTimeText { get; }

    /// <summary>Whether instant service runs now: the window then shows its timer.</summary>
    public bool IsTimerRunning { get; private set; }

    public double LeftTime => _serviceTimeBonus.Timer.LeftTime;

    public void Open() => OpenWindow();

    protected override void OnOpened()
    {
        _adsWatching.Watched += OnWatched;
        _serviceTimeBonus.Timer.Stopped += RefreshTimerSwitch;
        RefreshTimerSwitch();
    }

    protected override void OnClosing()
    {
        _adsWatching.Watched -= OnWatched;
        _serviceTimeBonus.Timer.Stopped -= RefreshTimerSwitch;
        _serviceTimeBonus.OnCanceled();
    }

    private void OnWatched(bool _)
    {
        _serviceTimeBonus.Activate();
        RefreshTimerSwitch();
        Close();
    }

    private void RefreshTimerSwitch()
    {
        IsTimerRunning = _serviceTimeBonus.Timer.IsActive;
        TimerSwitched?.Invoke(IsTimerRunning);
    }
}
