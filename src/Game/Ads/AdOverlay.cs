using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Mirt.Ads.Networks.Simulated;
using Mirt.LocalizationSpace.Localized;
using Mirt.UI.Windows;

namespace Game.Ads;

/// <summary>
/// The full-window advertisement: follows the countdown of the advertisement on screen and hands the close button's
/// press to it. Closing before the countdown ends gives no reward; the network decides that, not the overlay.
/// </summary>
public sealed class AdOverlay : Component
{
    private AdPresentation? _presentation;
    private int _shownSeconds = -1;
    private WindowActivity? _backKey;
    private bool _wasBackKeyOn;

    public FormattedLocalizedTmp? Countdown { get; set; }

    public LocalizedTmp? Earned { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>The advertisement on screen, or none.</summary>
    public AdPresentation? Presentation => _presentation;

    /// <summary>Puts the overlay up for an advertisement; it comes down when the advertisement is closed.</summary>
    public void Show(AdPresentation presentation)
    {
        ArgumentNullException.ThrowIfNull(presentation);
        _presentation = presentation;
        _shownSeconds = -1;
        presentation.Closed += () => OnClosed(presentation);
        // The back key would close the window under the advertisement, and with it the reward the player waits for.
        _backKey = WindowActivity.Instance;
        if (_backKey is not null)
        {
            _wasBackKeyOn = _backKey.IsActive;
            _backKey.IsActive = false;
        }
        GameObject.SetActive(true);
        Refresh();
    }

    protected override void Awake()
    {
        if (CloseButton is not null)
            CloseButton.Clicked += OnCloseClicked;
    }

    protected override void Update() => Refresh();

    private void OnCloseClicked() => _presentation?.Close();

    private void OnClosed(AdPresentation presentation)
    {
        if (_presentation != presentation)
            return;
        _presentation = null;
        if (_backKey is { IsDestroyed: false })
            _backKey.IsActive = _wasBackKeyOn;
        _backKey = null;
        GameObject.SetActive(false);
    }

    private void Refresh()
    {
        if (_presentation is not { } presentation)
            return;
        var earned = presentation.IsRewardEarned;
        Countdown?.GameObject.SetActive(!earned);
        Earned?.GameObject.SetActive(earned);
        var seconds = (int)Math.Ceiling(presentation.SecondsLeft);
        if (earned || seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        Countdown?.SetValue(seconds.ToString(CultureInfo.InvariantCulture));
    }
}
