using System.Numerics;
using Engine.Scenes;
using Game.Purchasing.UI.Windows;
using ITimer = Mirt.Time.Timer.ITimer;
using Mirt.UI.Look;

namespace Game.UI.Windows.Bonuses;

/// <summary>Doubled income: each watched advertisement adds twenty minutes, and the window stays open for another.</summary>
public sealed class TemporaryMoneyBonusWindow : TimedBonusWindow
{
    public TemporaryMoneyBonusWindowModel? Model { get; private set; }

    public static TemporaryMoneyBonusWindow Create(GameObject layer) =>
        Create<TemporaryMoneyBonusWindow>(layer, "Double income window", new Vector2(520f, 380f), "bonus.temporary_money.title",
            IconPaths.Money, "bonus.temporary_money.description", "temporary_money_bonus");

    /// <param name="model">The window's rules.</param>
    /// <param name="timer">The doubled income's countdown, shown while it runs.</param>
    public void Bind(TemporaryMoneyBonusWindowModel model, ITimer timer)
    {
        ArgumentNullException.ThrowIfNull(model);
        Model = model;
        Bind(model, timer, model.BonusText, timer.IsActive, follow => model.Timer.Switched += follow);
    }
}
