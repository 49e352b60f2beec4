namespace Mirt.Ads.Networks.Simulated;

/// <summary>A loaded rewarded ad of a simulated network; it can be shown once.</summary>
public sealed class SimulatedRewardedAd
{
    private readonly SimulatedAdsSdk _sdk;
    private AdPresentation? _presentation;

    internal SimulatedRewardedAd(SimulatedAdsSdk sdk, string unitId)
    {
        _sdk = sdk;
        UnitId = unitId;
    }

    public string UnitId { get; }

    /// <summary>True until it is shown or destroyed.</summary>
    public bool CanShow => _presentation is null && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    /// <summary>True once the player has watched the countdown to its end.</summary>
    public bool IsRewardEarned => _presentation?.IsRewardEarned ?? false;

    public event Action? Shown;

    /// <summary>The player earned the reward: the countdown ran out.</summary>
    public event Action? Rewarded;

    /// <summary>The player closed the ad, with or without the reward.</summary>
    public event Action? Dismissed;

    public event Action? FailedToShow;

    public void Show()
    {
        if (!CanShow)
        {
            FailedToShow?.Invoke();
            return;
        }
        var presentation = new AdPresentation(_sdk.Name, UnitId, _sdk.Settings.AdSeconds);
        _presentation = presentation;
        if (!_sdk.Presenter.Present(presentation))
        {
            FailedToShow?.Invoke();
            return;
        }
        presentation.RewardEarned += () => Rewarded?.Invoke();
        presentation.Closed += () => Dismissed?.Invoke();
        Shown?.Invoke();
        _sdk.Play(presentation);
    }

    public void Destroy() => IsDestroyed = true;
}
