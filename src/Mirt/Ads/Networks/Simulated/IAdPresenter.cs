namespace Mirt.Ads.Networks.Simulated;

/// <summary>
/// Shows the simulated networks' advertisements: a full-screen overlay with a countdown and a close button, and a
/// banner strip along the bottom of the window.
/// </summary>
public interface IAdPresenter
{
    /// <summary>Puts the overlay up; the presenter calls <see cref="AdPresentation.Close"/> when the player closes it.</summary>
    /// <returns>False when the overlay cannot be shown: the show fails.</returns>
    bool Present(AdPresentation presentation);

    void ShowBanner(BannerStrip strip);

    void HideBanner(BannerStrip strip);
}
