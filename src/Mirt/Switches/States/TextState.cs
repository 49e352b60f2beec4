using Mirt.LocalizationSpace.Localized;

namespace Mirt.Switches.States;

/// <summary>Shows a state as one of two localised texts.</summary>
public sealed class TextState : StateMirror
{
    public LocalizedTmp? Text { get; set; }

    public string TextOn { get; set; } = string.Empty;

    public string TextOff { get; set; } = string.Empty;

    protected override void Apply(bool isOn) => Text?.SetValue(isOn ? TextOn : TextOff);
}
