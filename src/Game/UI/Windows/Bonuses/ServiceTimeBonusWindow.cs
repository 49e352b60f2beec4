using System.Numerics;
using Engine.Scenes;
using Game.Purchasing.UI.Windows;
using ITimer = Mirt.Time.Timer.ITimer;
using Mirt.UI.Look;

namespace Game.UI.Windows.Bonuses;

/// <summary>Instant service for a watched advertisement; while it runs the window shows the time it has left.</summary>
public sealed class ServiceTimeBonusWindow : TimedBonusWindow
{
    public ServiceTimeBonusWindowModel? Model { get; private set; }

    public static ServiceTimeBonusWindow Create(GameObject layer) =>
        Create<ServiceTimeBonusWindow>(layer, "Instant service window", new Vector2(620f, 380f), "bonus.service.title",
            IconPaths.Speed, "bonus.service.description", "service_time_bonus");

    /// <param name="model">The window's rules.</param>
    /// <param name="timer">The instant service's countdown, shown while it runs.</param>
    public void Bind(ServiceTimeBonusWindowModel model, ITimer timer)
    {
        ArgumentNullException.ThrowIfNull(model);
        Model = model;
        Bind(model, timer, model.BonusTimeText, model.IsTimerRunning, follow => model.TimerSwitched += follow);
    }
}
