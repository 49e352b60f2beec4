using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.UI.Windows.Bonuses;
using Game.UI.Windows.InGameStore;
using Game.UI.Windows.RateGame;
using Mirt.UI.Look;

namespace Game.UI.Windows.Rewards;

/// <summary>Builds the reward windows on the airport's interface; they are tied to the game when the scene is initialised.</summary>
public static class RewardWindowsBuilder
{
    /// <param name="parts">The airport's interface.</param>
    /// <param name="storePageUrl">The store page the rating prompt opens.</param>
    public static RewardWindows Build(AirportInterfaceParts parts, string storePageUrl)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var layer = parts.Windows;
        var column = BonusSidePanel.Build(parts.Bar);
        var windows = (RewardWindows)parts.Bar.AddComponent(new RewardWindows
        {
            MoneyBonusWindow = MoneyBonusWindow.Create(layer),
            ServiceTimeBonusWindow = ServiceTimeBonusWindow.Create(layer),
            TemporaryMoneyBonusWindow = TemporaryMoneyBonusWindow.Create(layer),
            AirplaneRewardWindow = AirplaneRewardWindow.Create(layer),
            StoreWindow = InGameStoreWindow.Create(layer),
            RateGameWindow = RateGameWindow.Create(layer),
            MoneyBonusOffer = BonusSidePanel.Offer(column, "Money bonus offer", "bonus.money.title", IconPaths.Money),
            ServiceTimeBonusOffer = BonusSidePanel.Offer(column, "Instant service offer", "bonus.service.title", IconPaths.Speed),
            TemporaryMoneyBonusOffer = BonusSidePanel.Offer(column, "Double income offer", "bonus.temporary_money.title", IconPaths.AdVideo),
            TemporaryMoneyBonusDisplay = DoubleIncomeChip(parts.Bar),
            StorePageUrl = storePageUrl,
        });
        parts.AddInitiation(windows);
        parts.AddButton("Store button", IconPaths.Store, () => windows.Store?.Open());
        return windows;
    }

    /// <summary>The doubled income's chip under the top bar, hidden until the bonus runs.</summary>
    public static TemporaryMoneyBonusDisplay DoubleIncomeChip(GameObject bar)
    {
        ArgumentNullException.ThrowIfNull(bar);
        var holder = bar.AddUiChild("Double income").Rect();
        holder.Place(UiAnchor.TopLeft, new Vector2(Spacing.M, Spacing.M + 44f + Spacing.S), new Vector2(236f, 40f));
        var chip = holder.GameObject.AddStyledButton("Chip", ButtonStyles.Reward, captionKey: null);
        chip.RectTransform.Stretch();
        var times = chip.GameObject.AddText("Times", "×2", TypeScale.Title, TextAlignment.Left);
        times.RectTransform.SetInsets(Spacing.M, 0f, 0f, 0f);
        var icon = chip.GameObject.AddIcon("Icon", IconPaths.Timer);
        icon.RectTransform.Place(UiAnchor.Left, new Vector2(52f, 0f), new Vector2(22f));
        var text = chip.GameObject.AddText("Time left", string.Empty, TypeScale.Body, TextAlignment.Right);
        text.RectTransform.SetInsets(80f, 0f, Spacing.M, 0f);
        text.Wrap = false;
        text.AutoSize = true;
        text.MinFontSize = TypeScale.Caption;
        text.MaxFontSize = TypeScale.Body;
        // The time is kept by the holder, awake from the start, so it can be given the timer while the chip is hidden.
        var timer = RewardWindowLook.TimeLeft(holder.GameObject, text);
        chip.GameObject.SetActive(false);
        return (TemporaryMoneyBonusDisplay)holder.GameObject.AddComponent(new TemporaryMoneyBonusDisplay
        {
            ActiveSwitch = chip.GameObject, TimerDisplay = timer, OpenButton = chip,
        });
    }
}
