namespace Mirt.Ads.Networks.Simulated;

/// <summary>A banner of a simulated network: it loads like an ad and shows as a strip along the bottom of the window.</summary>
public sealed class SimulatedBanner
{
    private readonly SimulatedAdsSdk _sdk;
    private bool _isShown;
    private bool _isDestroyed;

    internal SimulatedBanner(SimulatedAdsSdk sdk, BannerStrip strip)
    {
        _sdk = sdk;
        Strip = strip;
    }

    public BannerStrip Strip { get; }

    public event Action? Loaded;

    public event Action? FailedToLoad;

    public void Load() => _sdk.Load(filled =>
    {
        // A banner destroyed while loading answers nothing.
        if (_isDestroyed)
            return;
        if (filled)
            Loaded?.Invoke();
        else
            FailedToLoad?.Invoke();
    });

    public void Show()
    {
        if (_isShown || _isDestroyed)
            return;
        _isShown = true;
        _sdk.Presenter.ShowBanner(Strip);
    }

    public void Hide()
    {
        if (!_isShown)
            return;
        _isShown = false;
        _sdk.Presenter.HideBanner(Strip);
    }

    public void Destroy()
    {
        Hide();
        _isDestroyed = true;
    }
}
