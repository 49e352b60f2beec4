namespace Mirt.Ads.UI;

/// <summary>Tells a component that the player earned an advertisement's reward.</summary>
public interface IAdsWatching
{
    /// <summary>Raised once per earned reward: true after a watched ad, false when granted without one.</summary>
    event Action<bool>? Watched;
}
