namespace Mirt.Switches.Common;

/// <summary>Something on or off that says when it changes.</summary>
public interface IState
{
    event Action<bool>? Changed;

    bool IsOn { get; }
}
