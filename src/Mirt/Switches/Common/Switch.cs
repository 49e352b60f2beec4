namespace Mirt.Switches.Common;

/// <summary>A state switched from outside; subclasses show it on their own parts.</summary>
public class Switch : State, ISwitch
{
    public virtual void SetState(bool isOn) => IsOn = isOn;
}
