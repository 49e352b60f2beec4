using Engine.Scenes;

namespace Mirt.UI.Windows;

/// <summary>Gives each of its buttons the opening of its paired window, when created.</summary>
public sealed class WindowOpener : Component
{
    private readonly List<WindowData> _windows = new();

    /// <summary>The pairs to wire; set before the component is created.</summary>
    public IList<WindowData> Windows => _windows;

    protected override void Awake()
    {
        foreach (var data in _windows)
        {
            var window = data.Window;
            data.OpenButton.Clicked += () => window.Open();
        }
    }
}
