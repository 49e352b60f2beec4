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

/// <summary>Instant service for a watched advertisement; while it runs the window shows the time it has left.</summary>
public sealed class ServiceTimeBonusWindow : Window
{
    public FormattedLocalizedTmp? BonusTimeDisplay { get; set; }

    public TimerDisplay? TimerDisplay { get; set; }

    /// <summary>The running look: the chip with the time left.</summary>
    public GameObject? TimerChip { get; set; }

    public Button? WatchButton { get; set; }

    public AdsButtonsState? AdsWatching { get; set; }

    public ServiceTimeBonusWindowModel? Model { get; private set; }

    public static ServiceTimeBonusWindow Create(GameObject layer)
    {
        var parts = WindowBuilder.Build<ServiceTimeBonusWindow>(layer, "Instant service window", new Vector2(620f, 380f),
            "bonus.service.title", IconPaths.Speed);
        var content = parts.Content.GameObject;
        var window = parts.Window;
        RewardWindowLook.Picture(content, IconPaths.Speed);
        window.BonusTimeDisplay = RewardWindowLook.Description(content, "bonus.service.description");
        (window.TimerChip, window.TimerDisplay) = RewardWindowLook.TimerChip(content, RewardWindowLook.PictureSize + 84f);
        window.TimerChip.SetActive(false);
        window.WatchButton = RewardWindowLook.WatchButton(content);
        window.AdsWatching = window.GameObject.AddComponent<AdsButtonsState>();
        window.GameObject.AddComponent<AdsAnalytics>().Setup(window.AdsWatching, "service_time_bonus");
        return window;
    }

    /// <param name="model">The window's rules.</param>
    /// <param name="timer">The instant service's countdown, shown while it runs.</param>
    public void Bind(ServiceTimeBonusWindowModel model, ITimer timer)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(timer);
        Model = model;
        BonusTimeDisplay?.SetValue(model.BonusTimeText);
        // The timer's chip is the running look, the idle look is the description alone.
        model.TimerSwitched += isRunning => TimerChip?.SetActive(isRunning);
        TimerChip?.SetActive(model.IsTimerRunning);
        WindowModelLink.Link(this, model);
        // After the link, so the window is open and its time text awake when it is given the timer.
        model.Opened += () => TimerDisplay?.Init(timer);
        if (WatchButton is not null && AdsWatching is not null)
            WatchButton.Clicked += AdsWatching.WatchAds;
    }
}
