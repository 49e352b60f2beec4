using System.Collections;
using Engine.Randomness;
using Engine.Scenes;

namespace Mirt.Ads.Networks.Simulated;

/// <summary>
/// A desktop stand-in for an advertising network's SDK: loads answer after a delay of unscaled game time and bring an ad
/// as often as the fill rate says; ads play through the presenter. Its routines belong to the host component.
/// </summary>
public sealed class SimulatedAdsSdk
{
    private readonly Component _host;

    /// <exception cref="ArgumentOutOfRangeException">The settings are out of range.</exception>
    public SimulatedAdsSdk(string name, SimulatedNetworkSettings settings, IAdPresenter presenter, Component host)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(presenter);
        ArgumentNullException.ThrowIfNull(host);
        settings.Validate();
        Name = name;
        Settings = settings;
        Presenter = presenter;
        _host = host;
    }

    public string Name { get; }

    public SimulatedNetworkSettings Settings { get; }

    public IAdPresenter Presenter { get; }

    /// <summary>The window the banners are fitted to; the window layer keeps it up to date.</summary>
    public ScreenMetrics Screen { get; set; } = ScreenMetrics.Default;

    /// <summary>
    /// The draws of the fill rate; the runtime's source when none is set. The game gives the networks a source of
    /// their own, so advertisements never move the airport's random sequence.
    /// </summary>
    public IRandomSource? Random { get; set; }

    public bool IsInitialized { get; private set; }

    public string? GameId { get; private set; }

    public int LoadRequests { get; private set; }

    public void Initialize(string gameId)
    {
        GameId = gameId;
        IsInitialized = true;
    }

    /// <summary>Asks for a rewarded ad; the answer comes after the load delay, with the ad or none.</summary>
    public void LoadRewarded(string unitId, Action<SimulatedRewardedAd?> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        LoadRequests++;
        _host.StartRoutine(AnswerLater(filled => answer(filled ? new SimulatedRewardedAd(this, unitId) : null)));
    }

    /// <summary>A test ad that needs no load, as networks give in test mode.</summary>
    public SimulatedRewardedAd CreateTestAd(string unitId) => new(this, unitId);

    public SimulatedBanner CreateBanner(string unitId, float widthPixels, float heightPixels) =>
        new(this, new BannerStrip(Name, unitId, widthPixels, heightPixels));

    internal void Load(Action<bool> answer)
    {
        LoadRequests++;
        _host.StartRoutine(AnswerLater(answer));
    }

    internal void Play(AdPresentation presentation) => _host.StartRoutine(CountDown(presentation));

    private IEnumerator AnswerLater(Action<bool> answer)
    {
        // The network does not slow down with the game: its delays run on unscaled game time.
        for (var waited = 0.0; waited < Settings.LoadDelaySeconds; waited += _host.Runtime.Time.UnscaledDeltaTime)
            yield return null;
        // A fill rate of 1 always fills and 0 never does; the draw lies in [0, 1].
        var filled = Settings.FillRate >= 1 || (Settings.FillRate > 0 && (Random ?? _host.Runtime.Random).Range(0f, 1f) < Settings.FillRate);
        answer(filled);
    }

    private IEnumerator CountDown(AdPresentation presentation)
    {
        presentation.Advance(0);
        while (!presentation.IsClosed && !presentation.IsRewardEarned)
        {
            yield return null;
            presentation.Advance(_host.Runtime.Time.UnscaledDeltaTime);
        }
    }
}
