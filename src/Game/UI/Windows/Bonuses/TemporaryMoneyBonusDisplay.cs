using Engine.Scenes;
using Engine.Ui;
using Game.Purchasing.Bonuses;
using Game.Purchasing.UI.Display;
using Mirt.Time.Timer.UI;

namespace Game.UI.Windows.Bonuses;

/// <summary>
/// The doubled income in the top bar: shown only while it runs, with the time it has left; a press opens its window.
/// </summary>
public sealed class TemporaryMoneyBonusDisplay : Component
{
    private TimedBonusDisplay? _display;

    /// <summary>What is shown while the bonus runs (this object's child).</summary>
    public GameObject? ActiveSwitch { get; set; }

    public TimerDisplay? TimerDisplay { get; set; }

    public Button? OpenButton { get; set; }

    public void Bind(TemporaryMoneyBonus bonus, Action openWindow)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        ArgumentNullException.ThrowIfNull(openWindow);
        _display = new TimedBonusDisplay(bonus.Timer);
        _display.Switched += OnSwitched;
        TimerDisplay?.Init(bonus.Timer);
        if (OpenButton is not null)
            OpenButton.Clicked += openWindow;
        _display.SetActive(true);
    }

    protected override void OnDestroy() => _display?.SetActive(false);

    private void OnSwitched(bool isRunning) => ActiveSwitch?.SetActive(isRunning);
}
