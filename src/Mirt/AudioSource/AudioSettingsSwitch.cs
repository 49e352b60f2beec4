/*
 * Carries the flags raised by AudioSettingsDisplay over to two switches. The display also reports
 * both values in its Start, so listening from Awake catches the initial state.
 */
using Engine.Scenes;
using Mirt.Switches.Common;

namespace Mirt.AudioSource;

/// <summary>Shows on the settings' two buttons whether sound and music are on.</summary>
public sealed class AudioSettingsSwitch : Component
{
    public AudioSettingsDisplay? AudioSettingsDisplay { get; set; }

    public Switch? SwitchSound { get; set; }

    public Switch? SwitchMusic { get; set; }

    protected override void Awake()
    {
        // The display is read once here; one assigned later is not followed.
        if (AudioSettingsDisplay is not { } display)
            return;
        Listen(() => display.OnChangeActivitySound += OnSound, () => display.OnChangeActivitySound -= OnSound);
        Listen(() => display.OnChangeActivityMusic += OnMusic, () => display.OnChangeActivityMusic -= OnMusic);
    }

    private void OnSound(bool isOn) => SwitchSound?.SetState(isOn);

    private void OnMusic(bool isOn) => SwitchMusic?.SetState(isOn);
}
