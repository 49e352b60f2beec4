using Engine.Input;
using Mirt.Common;

namespace Mirt.UI.Windows;

/// <summary>
/// The stack of open windows: each stands on it from its <see cref="Window.Open"/> until it starts closing, and
/// Escape (the back key) closes the topmost one while <see cref="IsActive"/>.
/// </summary>
public sealed class WindowActivity : Singleton<WindowActivity>
{
    private readonly List<Window> _windows = new();

    /// <summary>While false the back key does nothing; the game switches it on once its scene is ready.</summary>
    public bool IsActive { get; set; }

    /// <summary>The open windows, the topmost last.</summary>
    public IReadOnlyList<Window> Windows => _windows;

    /// <summary>The topmost window, or null when none is open.</summary>
    public Window? Top => _windows.Count > 0 ? _windows[^1] : null;

    public void Add(Window window)
    {
        ArgumentNullException.ThrowIfNull(window);
        _windows.Add(window);
        window.Closing += OnWindowClosed;
    }

    public void CloseLastWindow()
    {
        if (_windows.Count > 0)
            _windows[^1].Close();
    }

    protected override void Update()
    {
        if (IsActive && Runtime.Input.WasKeyPressed(Key.Escape))
            CloseLastWindow();
    }

    // A window opened twice stands twice on the stack; its closing takes every entry.
    private void OnWindowClosed(Window window)
    {
        for (var i = _windows.Count - 1; i >= 0; i--)
        {
            if (_windows[i] != window)
                continue;
            window.Closing -= OnWindowClosed;
            _windows.RemoveAt(i);
        }
    }
}
