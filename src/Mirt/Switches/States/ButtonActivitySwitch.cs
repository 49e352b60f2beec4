using Engine.Ui;

namespace Mirt.Switches.States;

/// <summary>Shows a state as whether a button can be pressed.</summary>
public sealed class ButtonActivitySwitch : StateMirror
{
    public Button? Button { get; set; }

    protected override void Apply(bool isOn)
    {
        if (Button is not null)
            Button.Interactable = isOn;
    }
}
