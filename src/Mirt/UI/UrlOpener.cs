using Engine.Scenes;
using Engine.Stores;
using Engine.Ui;

namespace Mirt.UI;

/// <summary>A button that opens a web address in the player's browser, never through a shell.</summary>
public sealed class UrlOpener : Component
{
    public event Action? Opened;

    /// <summary>The button; the one on this object when not set. Set before the component is created.</summary>
    public Button? Button { get; set; }

    public string Url { get; set; } = string.Empty;

    /// <summary>What opens the address; the system's browser unless a test sets another.</summary>
    public Func<string, bool> Open { get; set; } = UrlLauncher.Open;

    public void OpenUrl()
    {
        Open(Url);
        Opened?.Invoke();
    }

    protected override void Awake()
    {
        Button ??= GetComponent<Button>();
        if (Button is not null)
            Button.Clicked += OpenUrl;
    }
}
