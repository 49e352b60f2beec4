using Engine.Scenes;
using Engine.Tweening;
using Engine.Ui;

namespace Mirt.UI.Windows.Animations.Common;

/// <summary>
/// The shared part of the moving window animations: a full-screen block panel that keeps taps away from the
/// window while it moves, and the fade of the window's alpha group.
/// </summary>
public abstract class BlockedWindowAnimation : Component, IWindowAnimation
{
    /// <summary>A full-screen object that swallows input while the window moves; optional.</summary>
    public GameObject? BlockPanel { get; set; }

    public abstract void Open(Action? callback);

    public abstract void Close(Action? callback);

    protected void Block(bool on) => BlockPanel?.SetActive(on);

    protected static Tweener<float> Fade(CanvasGroup group, float alpha, float duration) =>
        group.TweenFloat(g => g.Alpha, (g, value) => g.Alpha = value, alpha, duration);

    /// <summary>Stops what an earlier open or close left running, so a window reversed mid-way does not jump back.</summary>
    protected static void Stop(object? target)
    {
        if (target is not null)
            target.KillTweens();
    }
}
