namespace Mirt.Ads.UI;

/// <summary>
/// The "watch an ad" buttons of a window. The window's buttons call <see cref="WatchAds"/>; its two texts show
/// <see cref="Description"/>. When the player takes rewards without advertisements the reward comes at once.
/// </summary>
public sealed class AdsButtonsState : AdsWatching
{
    private Advertisements? _advertisements;
    private RewardsWithoutAdsSetting? _rewardsWithoutAds;

    public override event Action<bool>? Watched;

    /// <summary>Raised when <see cref="Description"/> changes, for both of the window's texts.</summary>
    public event Action<string>? DescriptionChanged;

    public string Description { get; private set; } = string.Empty;

    public void WatchAds()
    {
        _rewardsWithoutAds ??= new RewardsWithoutAdsSetting(Runtime.Prefs);
        if (_rewardsWithoutAds.IsOn)
        {
            Watched?.Invoke(false);
            return;
        }
        var advertisements = _advertisements ??= Advertisements.Instance
            ?? throw new InvalidOperationException("No advertisements while the game is quitting.");
        advertisements.RewardAds.TryLoadingRewardAds(OnWatched);
    }

    public void SetDescription(string description)
    {
        ArgumentNullException.ThrowIfNull(description);
        Description = description;
        DescriptionChanged?.Invoke(description);
    }

    protected override void Awake() => _advertisements = Advertisements.Instance;

    private void OnWatched() => Watched?.Invoke(true);
}
