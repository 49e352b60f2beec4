namespace Mirt.Ads.Networks.Simulated;

/// <summary>
/// A presenter without a window, for tests and the headless game: it holds the advertisement on screen until told
/// to play it to the end or to close it, and keeps the banner strip that would be drawn.
/// </summary>
public sealed class HeadlessAdPresenter : IAdPresenter
{
    /// <summary>When false every overlay fails to show, as a broken screen would.</summary>
    public bool CanPresent { get; set; } = true;

    /// <summary>The advertisement on screen, or none.</summary>
    public AdPresentation? Current { get; private set; }

    public int Presented { get; private set; }

    public BannerStrip? Banner { get; private set; }

    public bool Present(AdPresentation presentation)
    {
        ArgumentNullException.ThrowIfNull(presentation);
        if (!CanPresent)
            return false;
        Current = presentation;
        Presented++;
        presentation.Closed += () =>
        {
            if (Current == presentation)
                Current = null;
        };
        return true;
    }

    /// <summary>The player watches the advertisement on screen to its end and closes it.</summary>
    /// <exception cref="InvalidOperationException">No advertisement is on screen.</exception>
    public void Complete() => (Current ?? throw NothingOnScreen()).Complete();

    /// <summary>The player closes the advertisement on screen where it stands.</summary>
    /// <exception cref="InvalidOperationException">No advertisement is on screen.</exception>
    public void Close() => (Current ?? throw NothingOnScreen()).Close();

    public void ShowBanner(BannerStrip strip) => Banner = strip;

    public void HideBanner(BannerStrip strip)
    {
        if (Banner == strip)
            Banner = null;
    }

    private static InvalidOperationException NothingOnScreen() => new("No advertisement is on screen.");
}
