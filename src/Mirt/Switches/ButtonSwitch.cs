using Engine.Ui;
using Mirt.Switches.Common;

namespace Mirt.Switches;

/// <summary>A switch that carries the button it stands for; the button is interactable exactly while it is on.</summary>
public class ButtonSwitch : Switch
{
    private Button? _button;

    /// <summary>The button; the one on this object when not set.</summary>
    public Button Button
    {
        get => _button ??= GetComponent<Button>()
            ?? throw new InvalidOperationException($"The button switch '{Name}' has no button.");
        set => _button = value;
    }

    public override void SetState(bool isOn)
    {
        base.SetState(isOn);
        Button.Interactable = isOn;
    }
}
