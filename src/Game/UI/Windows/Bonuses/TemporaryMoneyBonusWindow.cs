using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Purchasing.UI.Windows;
using Game.UI.Windows.Rewards;
using Mirt.Ads.UI;
using Mirt.Analytics;
using Mirt.LocalizationSpace.Localized;
using ITimer = Mirt.Time.Timer.ITimer;
using Mirt.Time.Timer.UI;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.UI.Windows.Bonuses;

/// <summary>Doubled income: each watched advertisement adds twenty minutes, and the window stays open for another.</summary>
public sealed class TemporaryMoneyBonusWindow : Window
{
    public FormattedLocalizedTmp? BonusDisplay { get; set; }

    public TimerDisplay? TimerDisplay { get; set; }

    /// <summary>The running look: the chip with the time left.</summary>
    public GameObject? TimerChip { get; set; }

    public Button? WatchButton { get; set; }

    public AdsButtonsState? AdsWatching { get; set; }

    public TemporaryMoneyBonusWindowModel? Model { get; private set; }

    public static TemporaryMoneyBonusWindow Create(GameObject layer)
    {
        var parts = WindowBuilder.Build<TemporaryMoneyBonusWindow>(layer, "Double income window", new Vector2(520f, 380f),
            "bonus.temporary_money.title", IconPaths.Money);
        var content = parts.Content.GameObject;
        var window = parts.Window;
        RewardWindowLook.Picture(content, IconPaths.Money);
        window.BonusDisplay = RewardWindowLook.Description(content, "bonus.temporary_money.description");
        (window.TimerChip, window.TimerDisplay) = RewardWindowLook.TimerChip(content, RewardWindowLook.PictureSize + 84f);
        window.TimerChip.SetActive(false);
        window.WatchButton = RewardWindowLook.WatchButton(content);
        window.AdsWatching = window.GameObject.AddComponent<AdsButtonsState>();
        window.GameObject.AddComponent<AdsAnalytics>().Setup(window.AdsWatching, "temporary_money_bonus");
        return window;
    }

    /// <param name="model">The window's rules.</param>
    /// <param name="timer">The doubled income's countdown, shown while it runs.</param>
    public void Bind(TemporaryMoneyBonusWindowModel model, ITimer timer)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(timer);
        Model = model;
        BonusDisplay?.SetValue(model.BonusText);
        model.Timer.Switched += isRunning => TimerChip?.SetActive(isRunning);
        WindowModelLink.Link(this, model);
        // After the link, so the window is open and its time text awake when it is given the timer.
        model.Opened += () => TimerDisplay?.Init(timer);
        if (WatchButton is not null && AdsWatching is not null)
            WatchButton.Clicked += AdsWatching.WatchAds;
    }
}
