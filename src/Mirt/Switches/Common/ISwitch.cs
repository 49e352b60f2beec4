namespace Mirt.Switches.Common;

/// <summary>A state that others may turn on or off.</summary>
public interface ISwitch
{
    void SetState(bool isOn);
}
