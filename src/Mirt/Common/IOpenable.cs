namespace Mirt.Common;

public interface IOpenable
{
    /// <summary>Raised only when the flag actually changes.</summary>
    event Action<bool>? OpenChanged;

    bool IsOpen { get; }
}
