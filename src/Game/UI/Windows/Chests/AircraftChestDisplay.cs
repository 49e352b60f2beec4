using Mirt.Ads.UI;
using Engine.Scenes;
using Engine.Ui;
using Game.Core.World.Aircrafts;
using Game.Data;
using Game.Purchasing.Reward;
using Mirt.LocalizationSpace.Localized;
using Mirt.Time;
using Mirt.Time.Timer;

namespace Game.UI.Windows.Chests;

/// <summary>
/// A fleet's two chests: the free one, taken whenever its cooldown is over, and the one an advertisement opens.
/// Each chest gives one blueprint of the fleet, and the reward window shows which type it went to.
/// </summary>
public sealed class AircraftChestDisplay : Component
{
    private const int _blueprintsPerChest = 1;

    private AircraftChest? _chest;
    private RewardAccrual? _rewards;
    private bool _wired;

    /// <summary>Raised with the types that received a blueprint from a chest just taken.</summary>
    public event Action<IReadOnlyList<AircraftState>>? Received;

    public Button? FreeButton { get; set; }

    /// <summary>The free chest's state: "Open" when ready, the time left while cooling down.</summary>
    public FormattedLocalizedTmp? FreeCooldownDisplay { get; set; }

    /// <summary>The advertisement chest's button; it waits for the advertising to be wired.</summary>
    public Button? AdsButton { get; set; }

    /// <summary>Plays the advertisement the chest is given for; the chest's own when not set.</summary>
    public AdsButtonsState? Ads { get; set; }

    public FormattedLocalizedTmp? AdsCooldownDisplay { get; set; }

    public ChestRewardWindow? RewardWindow { get; set; }

    public AircraftType AircraftType { get; private set; }

    public AircraftChest? Chest => _chest;

    public void Init(AircraftChest chest, AircraftType aircraftType, RewardAccrual rewards)
    {
        ArgumentNullException.ThrowIfNull(chest);
        ArgumentNullException.ThrowIfNull(rewards);
        if (_chest is not null)
            throw new InvalidOperationException($"The chest display '{Name}' shows one chest.");
        _chest = chest;
        _rewards = rewards;
        AircraftType = aircraftType;
        if (!_wired)
        {
            _wired = true;
            if (FreeButton is not null)
                FreeButton.Clicked += Receive;
            if (AdsButton is not null)
            {
                var ads = Ads ??= GetComponent<AdsButtonsState>() ?? GameObject.AddComponent<AdsButtonsState>();
                AdsButton.Clicked += ads.WatchAds;
                Listen(() => ads.Watched += OnAdsWatched, () => ads.Watched -= OnAdsWatched);
            }
        }
        Follow(chest.Timer, ShowFree);
        Follow(chest.AdsTimer, ShowAds);
    }

    /// <summary>Takes the free chest when its cooldown is over; nothing while it is cooling down.</summary>
    public void Receive()
    {
        if (_chest is null || _rewards is null || _chest.Timer.IsActive)
            return;
        _chest.Receive();
        Reward();
    }

    /// <summary>Takes the advertisement chest for a watched advertisement, when its cooldown is over.</summary>
    public void ReceiveForAds()
    {
        if (_chest is null || _rewards is null || _chest.AdsTimer.IsActive)
            return;
        _chest.AdsReceive();
        Reward();
    }

    private void Reward()
    {
        var received = _rewards!.AircraftAcrual(_blueprintsPerChest, AircraftType);
        RewardWindow?.Open(AircraftType, received);
        Received?.Invoke(received);
    }

    private void OnAdsWatched(bool _) => ReceiveForAds();

    private void Follow(TimeTimer timer, Action show)
    {
        void OnTick(double _) => show();
        this.Listen(
            () =>
            {
                timer.Started += show;
                timer.Stopped += show;
                timer.Tick += OnTick;
                show();
            },
            () =>
            {
                timer.Started -= show;
                timer.Stopped -= show;
                timer.Tick -= OnTick;
            });
    }

    private void ShowFree()
    {
        var timer = _chest!.Timer;
        if (FreeButton is not null)
            FreeButton.Interactable = !timer.IsActive;
        Show(FreeCooldownDisplay, timer);
    }

    private void ShowAds()
    {
        var timer = _chest!.AdsTimer;
        if (AdsButton is not null)
            AdsButton.Interactable = !timer.IsActive;
        Show(AdsCooldownDisplay, timer);
    }

    private static void Show(FormattedLocalizedTmp? display, TimeTimer timer)
    {
        if (display is null)
            return;
        if (timer.IsActive)
        {
            display.SetKey("chest.cooldown", reset: false);
            display.SetValue(TimeConvertor.Get(timer.LeftTime, TimeFormatType.TwoValuesWithText));
        }
        else
        {
            display.SetKey("chest.ready", reset: false);
            display.SetValue(string.Empty);
        }
    }
}
