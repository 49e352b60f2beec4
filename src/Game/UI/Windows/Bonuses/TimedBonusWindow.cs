using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Purchasing.UI.Windows;
using Game.UI.Windows.Rewards;
using Mirt.Ads.UI;
using Mirt.Analytics;
using Mirt.LocalizationSpace.Localized;
using ITimer = Mirt.Time.Timer.ITimer;
using Mirt.Time.Timer.UI;
using Mirt.UI.Windows;

namespace Game.UI.Windows.Bonuses;

/// <summary>
/// A bonus that runs for a while for a watched advertisement: its picture and description, the chip with the time it
/// has left while it runs, and the watch button.
/// </summary>
public abstract class TimedBonusWindow : Window
{
    public FormattedLocalizedTmp? BonusDisplay { get; set; }

    public TimerDisplay? TimerDisplay { get; set; }

    /// <summary>The running look: the chip with the time left.</summary>
    public GameObject? TimerChip { get; set; }

    public Button? WatchButton { get; set; }

    public AdsButtonsState? AdsWatching { get; set; }

    /// <summary>Builds a window of this kind on a layer of windows, hidden.</summary>
    protected static TWindow Create<TWindow>(GameObject layer, string name, Vector2 size, string titleKey, string icon,
        string descriptionKey, string analyticsName) where TWindow : TimedBonusWindow, new()
    {
        var parts = WindowBuilder.Build<TWindow>(layer, name, size, titleKey, icon);
        var content = parts.Content.GameObject;
        var window = parts.Window;
        RewardWindowLook.Picture(content, icon);
        window.BonusDisplay = RewardWindowLook.Description(content, descriptionKey);
        (window.TimerChip, window.TimerDisplay) = RewardWindowLook.TimerChip(content, RewardWindowLook.PictureSize + 84f);
        window.TimerChip.SetActive(false);
        window.WatchButton = RewardWindowLook.WatchButton(content);
        window.AdsWatching = window.GameObject.AddComponent<AdsButtonsState>();
        window.GameObject.AddComponent<AdsAnalytics>().Setup(window.AdsWatching, analyticsName);
        return window;
    }

    /// <summary>Ties the window to its rules: the description's value, the chip while the bonus runs, the watch button.</summary>
    protected void Bind(WindowModel model, ITimer timer, string bonusText, bool isRunning, Action<Action<bool>> followRunning)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(timer);
        BonusDisplay?.SetValue(bonusText);
        // The timer's chip is the running look, the idle look is the description alone.
        followRunning(running => TimerChip?.SetActive(running));
        TimerChip?.SetActive(isRunning);
        WindowModelLink.Link(this, model);
        // After the link, so the window is open and its time text awake when it is given the timer.
        model.Opened += () => TimerDisplay?.Init(timer);
        if (WatchButton is not null && AdsWatching is not null)
            WatchButton.Clicked += AdsWatching.WatchAds;
    }
}
