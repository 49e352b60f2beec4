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

/// <summary>Doubled income: each watched advertisement adds twenty minutes, and the window stays open for another.</summary>
public sealed class TemporaryMoneyBonusWindow : Window
{
    public FormattedLocalizedTmp? BonusDisplay { get; set; }

    public TimeLeftLabel? TimerDisplay { get; set; }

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
        window.TimerDisplay = RewardWindowLook.TimerChip(content, RewardWindowLook.PictureSize + 84f, () => window.Model?.Timer.LeftTime ?? 0);
        window.TimerDisplay.GameObject.SetActive(false);
        window.WatchButton = RewardWindowLook.WatchButton(content);
        window.AdsWatching = window.GameObject.AddComponent<AdsButtonsState>();
        window.GameObject.AddComponent<AdsAnalytics>().Setup(window.AdsWatching, "temporary_money_bonus");
        return window;
    }

    public void Bind(TemporaryMoneyBonusWindowModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Model = model;
        BonusDisplay?.SetValue(model.BonusText);
        model.Timer.Switched += isRunning => TimerDisplay?.GameObject.SetActive(isRunning);
        WindowModelLink.Link(this, model);
        if (WatchButton is not null && AdsWatching is not null)
            WatchButton.Clicked += AdsWatching.WatchAds;
    }
}
