using Engine.Scenes;

namespace Mirt.Ads.UI;

/// <summary>
/// The panel shown while the game waits for a rewarded ad. The panel's window shows <see cref="Parent"/> and a
/// spinner while <see cref="IsOpen"/> and wires its close button to <see cref="Close"/>.
/// </summary>
public sealed class LoadingAds : Component
{
    /// <summary>The panel's scene object, shown while open; none when only the state is needed.</summary>
    public GameObject? Parent { get; set; }

    public bool IsOpen { get; private set; }

    public event Action? Opened;

    public event Action? Closed;

    public void Open()
    {
        Parent?.SetActive(true);
        IsOpen = true;
        Opened?.Invoke();
    }

    public void Close()
    {
        Parent?.SetActive(false);
        IsOpen = false;
        Closed?.Invoke();
    }
}
