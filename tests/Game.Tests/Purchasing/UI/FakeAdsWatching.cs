using Mirt.Ads.UI;

namespace Game.Tests.Purchasing.UI;

/// <summary>Ad buttons whose ad the test declares watched.</summary>
internal sealed class FakeAdsWatching : IAdsWatching
{
    public event Action<bool>? Watched;

    public int Listeners => Watched?.GetInvocationList().Length ?? 0;

    public void Watch() => Watched?.Invoke(true);
}
