using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Ui;
using Mirt.Ads.Networks.Simulated;
using Mirt.UI.Look;

namespace Game.Ads;

/// <summary>
/// Shows the simulated networks' advertisements in the window: the full-window overlay of a rewarded advertisement
/// and the banner strip along the bottom, both on a layer above every window.
/// </summary>
public sealed class WindowAdPresenter : IAdPresenter
{
    /// <summary>Above the game's windows and the loading panel, so nothing covers an advertisement.</summary>
    public const int SortOrder = 100;

    private readonly GameObject _layer;
    private readonly AdOverlay _overlay;
    private readonly BannerView _banner;

    /// <param name="layer">A full-window interface object the overlay and the banner are built under.</param>
    public WindowAdPresenter(GameObject layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        _layer = layer;
        _banner = BannerView.Build(layer);
        _overlay = AdOverlayFactory.Build(layer);
    }

    /// <summary>The layer the presenter draws on.</summary>
    public GameObject Layer => _layer;

    /// <summary>The advertisement on screen, or none.</summary>
    public AdPresentation? Current => _overlay.Presentation;

    /// <summary>The banner on screen, or none.</summary>
    public BannerStrip? Banner => _banner.Strip;

    /// <summary>A presenter on a canvas of its own above everything, kept across scenes like the advertising.</summary>
    public static WindowAdPresenter OnOwnCanvas(Runtime runtime)
    {
        var canvas = UiBuilder.CreateCanvas(runtime, "Advertisement layer", SortOrder);
        runtime.Scenes.DontDestroyOnLoad(canvas.GameObject);
        return new WindowAdPresenter(canvas.GameObject);
    }

    public bool Present(AdPresentation presentation)
    {
        ArgumentNullException.ThrowIfNull(presentation);
        // One advertisement at a time: a second one cannot be shown over the first.
        if (_overlay.Presentation is not null || _layer.IsDestroyed)
            return false;
        _overlay.GameObject.SetAsLastSibling();
        _overlay.Show(presentation);
        return true;
    }

    public void ShowBanner(BannerStrip strip)
    {
        ArgumentNullException.ThrowIfNull(strip);
        _banner.Show(strip, PixelsPerUnit());
    }

    public void HideBanner(BannerStrip strip)
    {
        ArgumentNullException.ThrowIfNull(strip);
        _banner.Hide(strip);
    }

    /// <summary>The window the banners are fitted to: its pixels, and the pixels one interface unit covers.</summary>
    public ScreenMetrics Metrics()
    {
        var screen = _layer.Runtime.Ui.ScreenSize;
        return new ScreenMetrics(screen.X, screen.Y, PixelsPerUnit());
    }

    private float PixelsPerUnit() => _layer.Rect().Canvas?.ScaleFactor ?? 1f;
}
