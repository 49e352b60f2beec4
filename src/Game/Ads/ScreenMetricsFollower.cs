using Engine.Scenes;
using Mirt.Ads.Networks.Simulated;

namespace Game.Ads;

/// <summary>Keeps the simulated networks told of the window's size, so the next banner fits the window as it is.</summary>
public sealed class ScreenMetricsFollower : Component
{
    private ScreenMetrics _applied;

    public WindowAdPresenter? Presenter { get; set; }

    public IReadOnlyList<SimulatedAdsSdk> Networks { get; set; } = [];

    protected override void Awake() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (Presenter is null)
            return;
        var metrics = Presenter.Metrics();
        if (metrics == _applied)
            return;
        _applied = metrics;
        foreach (var network in Networks)
            network.Screen = metrics;
    }
}
