namespace Game.Purchasing.UI.Windows;

/// <summary>
/// What a window shows and does, apart from how it is drawn: open or closed, with the events a window raises. The
/// window itself binds to it and calls <see cref="Close"/> from its close button.
/// </summary>
public abstract class WindowModel
{
    public bool IsOpen { get; private set; }

    public event Action? Opened;

    /// <summary>Raised while the window is still open, before it closes.</summary>
    public event Action? Closing;

    public event Action? Closed;

    public void Close()
    {
        if (!IsOpen)
            return;
        Closing?.Invoke();
        OnClosing();
        IsOpen = false;
        Closed?.Invoke();
    }

    protected void OpenWindow()
    {
        if (IsOpen)
            return;
        IsOpen = true;
        OnOpened();
        Opened?.Invoke();
    }

    /// <summary>Called as the window opens, before <see cref="Opened"/>: start listening here.</summary>
    protected virtual void OnOpened()
    {
    }

    /// <summary>Called as the window closes, after <see cref="Closing"/>: stop listening here.</summary>
    protected virtual void OnClosing()
    {
    }
}
