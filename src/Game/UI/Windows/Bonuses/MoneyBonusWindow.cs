/*
 * Builds the money bonus window and connects it to its model in two steps. `Create` lays out the
 * picture, description and watch button, and `Bind` later attaches the model that supplies the
 * reward text. A press on the button goes to `AdsWatching`, not to the model directly.
 */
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

/// <summary>The money bonus: the amount drawn when it opened, paid for a watched advertisement.</summary>
public sealed class MoneyBonusWindow : Window
{
    public FormattedLocalizedTmp? MoneyBonusDisplay { get; set; }

    public Button? WatchButton { get; set; }

    /// <summary>The window's ad buttons; the model listens to them.</summary>
    public AdsButtonsState? AdsWatching { get; set; }

    public MoneyBonusWindowModel? Model { get; private set; }

    public static MoneyBonusWindow Create(GameObject layer)
    {
        var parts = WindowBuilder.Build<MoneyBonusWindow>(layer, "Money bonus window", new Vector2(520f, 340f), "bonus.money.title",
            IconPaths.Money);
        var content = parts.Content.GameObject;
        RewardWindowLook.Picture(content, IconPaths.Money);
        var window = parts.Window;
        window.MoneyBonusDisplay = RewardWindowLook.Description(content, "bonus.money.description");
        window.WatchButton = RewardWindowLook.WatchButton(content);
        // Must exist before the analytics component below, which is set up with it.
        window.AdsWatching = parts.Window.GameObject.AddComponent<AdsButtonsState>();
        window.GameObject.AddComponent<AdsAnalytics>().Setup(window.AdsWatching, "money_bonus");
        return window;
    }

    /// <summary>Binds the window to its model once the game state is built.</summary>
    public void Bind(MoneyBonusWindowModel model)
    {
        // Call this once per window: each call adds handlers to the model and the button, and none
        // are removed here.
        ArgumentNullException.ThrowIfNull(model);
        Model = model;
        // The text is read at each opening, not at binding, so it shows the amount the model holds
        // at that moment.
        model.Opened += () => MoneyBonusDisplay?.SetValue(model.RewardText);
        WindowModelLink.Link(this, model);
        if (WatchButton is not null && AdsWatching is not null)
            WatchButton.Clicked += AdsWatching.WatchAds;
    }
}
