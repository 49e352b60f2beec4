using Engine.Scenes;

namespace Mirt.UI.Windows.Animations;

/// <summary>Shows and hides the window at once: its events all come before <see cref="Window.Open"/> returns.</summary>
public sealed class InstantWindowAnimation : Component, IWindowAnimation
{
    public void Open(Action? callback)
    {
        GameObject.SetActive(true);
        callback?.Invoke();
    }

    public void Close(Action? callback)
    {
        GameObject.SetActive(false);
        callback?.Invoke();
    }
}
