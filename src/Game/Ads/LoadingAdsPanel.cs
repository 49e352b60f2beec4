using Engine.Scenes;
using Mirt.Ads.UI;
using Mirt.UI.Windows;

namespace Game.Ads;

/// <summary>
/// Shows the loading panel's window while the advertising waits for a rewarded advertisement. The window's close
/// button ends the wait; the wait ending by itself (an advertisement came, or ten seconds passed) closes the window.
/// </summary>
public sealed class LoadingAdsPanel : Component
{
    private LoadingAds? _loadingAds;
    private Window? _window;

    /// <summary>Ties the state to its window; both are kept for the rest of the run.</summary>
    public void Setup(LoadingAds loadingAds, Window window)
    {
        ArgumentNullException.ThrowIfNull(loadingAds);
        ArgumentNullException.ThrowIfNull(window);
        _loadingAds = loadingAds;
        _window = window;
        loadingAds.Opened += OnOpened;
        loadingAds.Closed += OnClosed;
        window.Closing += OnWindowClosing;
    }

    protected override void OnDestroy()
    {
        if (_loadingAds is not null)
        {
            _loadingAds.Opened -= OnOpened;
            _loadingAds.Closed -= OnClosed;
        }
        if (_window is not null)
            _window.Closing -= OnWindowClosing;
    }

    private void OnOpened()
    {
        if (_window!.State is StateWindow.Close or StateWindow.Closing)
            _window.Open();
    }

    private void OnClosed()
    {
        if (_window!.State is StateWindow.Open or StateWindow.Opening)
            _window.Close();
    }

    // The player closed the window: the wait is called off through the panel's state.
    private void OnWindowClosing(Window _)
    {
        if (_loadingAds!.IsOpen)
            _loadingAds.Close();
    }
}
