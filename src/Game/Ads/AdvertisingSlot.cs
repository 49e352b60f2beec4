using Mirt.Ads.Networks.Simulated;

namespace Game.Ads;

/// <summary>The run's advertising, built with the first game scene and kept for the scenes after it.</summary>
public sealed class AdvertisingSlot
{
    public SimulatedAdvertising? Advertising { get; set; }

    public WindowAdPresenter? Presenter { get; set; }
}
