using Engine.Scenes;

namespace Mirt.Ads.UI;

/// <summary>A control that asks for a rewarded ad and reports the reward.</summary>
public abstract class AdsWatching : Component, IAdsWatching
{
    public abstract event Action<bool>? Watched;
}
