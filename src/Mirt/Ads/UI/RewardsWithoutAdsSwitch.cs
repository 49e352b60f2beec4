/*
 * Each press writes the opposite value to the setting and leaves the switch alone; the switch
 * moves when the setting raises Changed, so it shows what the setting reports.
 */
using Engine.Scenes;
using Engine.Ui;
using Mirt.Switches.Common;

namespace Mirt.Ads.UI;

/// <summary>The settings' "rewards without advertisements" button: each press flips the setting, the switch shows it.</summary>
public sealed class RewardsWithoutAdsSwitch : Component
{
    private RewardsWithoutAdsSetting? _setting;

    public Button? Button { get; set; }

    public Switch? State { get; set; }

    protected override void Awake()
    {
        var setting = _setting = new RewardsWithoutAdsSetting(Runtime.Prefs);
        if (Button is { } button)
            Listen(() => button.Clicked += OnClicked, () => button.Clicked -= OnClicked);
        Listen(() => setting.Changed += OnChanged, () => setting.Changed -= OnChanged);
        // The subscription covers later changes only, so the current value is pushed once here.
        OnChanged(setting.IsOn);
    }

    private void OnClicked() => _setting?.Set(!_setting.IsOn);

    private void OnChanged(bool isOn) => State?.SetState(isOn);
}
