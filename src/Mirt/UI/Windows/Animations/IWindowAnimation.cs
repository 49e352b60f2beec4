namespace Mirt.UI.Windows.Animations;

/// <summary>
/// How a window appears and goes. An animation activates the window's object when opening starts, deactivates it
/// when closing ends, and calls the callback exactly once when it has finished.
/// </summary>
public interface IWindowAnimation
{
    void Open(Action? callback);

    void Close(Action? callback);
}
