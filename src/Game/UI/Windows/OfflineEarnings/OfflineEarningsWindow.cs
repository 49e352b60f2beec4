using Engine.Ui;
using Game.Core;
using Mirt.Ads;
using Mirt.LocalizationSpace.Localized;
using Mirt.ScientificNotation;
using Mirt.Time;
using Mirt.UI.Windows;

namespace Game.UI.Windows.OfflineEarnings;

/// <summary>
/// Shows what the airport earned while the player was away, against the limit of hours paid for, and takes it
/// as it is (closing), doubled after an advertisement, or tripled for gems. The money is paid as the window starts
/// closing, with the choice made.
/// </summary>
public sealed class OfflineEarningsWindow : Window, IOfflineEarningsWindow
{
    private OfflineEarningsReward? _reward;
    private OfflineEarningsChoice _choice = OfflineEarningsChoice.Collect;
    private RewardsWithoutAdsSetting? _rewardsWithoutAds;
    private Action? _closed;

    public Label? MoneyText { get; set; }

    public Label? CurrentTimeText { get; set; }

    public Label? MaximumTimeText { get; set; }

    public Image? ProgressFill { get; set; }

    /// <summary>
    /// Doubles the reward; until the rewarded advertisements reach this window it works only while the player takes
    /// rewards without advertisements, read each time the window opens.
    /// </summary>
    public Button? AdsButton { get; set; }

    public Button? GemsButton { get; set; }

    /// <summary>The caption of the gems button, filled with the price.</summary>
    public FormattedLocalizedTmp? GemsPriceText { get; set; }

    /// <summary>Gems asked for three times the reward.</summary>
    public int Price { get; set; } = 20;

    /// <summary>The reward on show, or none.</summary>
    public OfflineEarningsReward? Reward => _reward;

    event Action? IOfflineEarningsWindow.Closed
    {
        add => _closed += value;
        remove => _closed -= value;
    }

    public bool IsClosed => State == StateWindow.Close;

    public void Open(OfflineEarningsReward reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        _reward = reward;
        Require(CurrentTimeText).Text = TimeConvertor.GetStringTime(reward.RewardMinutes * 60.0);
        Require(MaximumTimeText).Text = TimeConvertor.GetStringTime(reward.TimeHours * 3600.0);
        Require(ProgressFill).FillAmount = reward.Progress;
        Require(MoneyText).Text = reward.Reward.ToScnString(0);
        GemsPriceText?.SetValue(Price.ToScnString());
        Open();
    }

    public override void Open()
    {
        _choice = OfflineEarningsChoice.Collect;
        RefreshAdsButton();
        base.Open();
    }

    protected override void OnCreated()
    {
        _rewardsWithoutAds = new RewardsWithoutAdsSetting(Runtime.Prefs);
        if (AdsButton is not null)
            AdsButton.Clicked += OnAdsClicked;
        if (GemsButton is not null)
            GemsButton.Clicked += OnGemsClicked;
        Closing += OnClosing;
        Closed += OnClosed;
        RefreshAdsButton();
        base.OnCreated();
    }

    private void RefreshAdsButton()
    {
        if (AdsButton is not null && _rewardsWithoutAds is not null)
            AdsButton.Interactable = _rewardsWithoutAds.IsOn;
    }

    private void OnAdsClicked()
    {
        if (State != StateWindow.Open || _rewardsWithoutAds is not { IsOn: true })
            return;
        _choice = OfflineEarningsChoice.Advertisement;
        Close();
    }

    private void OnGemsClicked()
    {
        if (State != StateWindow.Open || _reward is null || !_reward.TryCollectForGems(Price))
            return;
        _choice = OfflineEarningsChoice.Gems;
        Close();
    }

    private void OnClosing(Window window) => _reward?.Collect(_choice);

    private void OnClosed(Window window)
    {
        _reward = null;
        _closed?.Invoke();
    }

    private T Require<T>(T? part) where T : class =>
        part ?? throw new InvalidOperationException($"The offline earnings window '{Name}' is missing a {typeof(T).Name}.");
}
