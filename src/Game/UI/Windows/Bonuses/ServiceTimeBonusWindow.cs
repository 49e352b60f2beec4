using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Purchasing.UI.Windows;
using Game.UI.Windows.Rewards;
using Mirt.Ads.UI;
using Mirt.Analytics;
using Mirt.LocalizationSpace.Localized;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.UI.Windows.Bonuses;

/// <summary>Instant service for a watched advertisement; while it runs the window shows the time it has left.</summary>
public sealed class ServiceTimeBonusWindow : Window
{
    public FormattedLocalizedTmp? BonusTimeDisplay { get; set; }

    public TimeLeftLabel? TimerDisplay { get; set; }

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
        window.TimerDisplay = RewardWindowLook.TimerChip(content, RewardWindowLook.PictureSize + 84f, () => window.Model?.LeftTime ?? 0);
        window.TimerDisplay.GameObject.SetActive(false);
        window.WatchButton = RewardWindowLook.WatchButton(content);
        window.AdsWatching = window.GameObject.AddComponent<AdsButtonsState>();
        window.GameObject.AddComponent<AdsAnalytics>().Setup(window.AdsWatching, "service_time_bonus");
        return window;
    }

    public void Bind(ServiceTimeBonusWindowModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Model = model;
        BonusTimeDisplay?.SetValue(model.BonusTimeText);
        // The timer's chip is the running look, the idle look is the description alone.
        model.TimerSwitched += isRunning => TimerDisplay?.GameObject.SetActive(isRunning);
        TimerDisplay?.GameObject.SetActive(model.IsTimerRunning);
        WindowModelLink.Link(this, model);
        if (WatchButton is not null && AdsWatching is not null)
            WatchButton.Clicked += AdsWatching.WatchAds;
    }
}
