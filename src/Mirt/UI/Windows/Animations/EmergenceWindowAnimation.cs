/*
 * Both directions raise the block panel, stop any fade still running on the alpha group and start
 * a new one, whose completion lowers the panel and runs the callback.
 */
using Engine.Tweening;
using Engine.Ui;
using Mirt.UI.Windows.Animations.Common;

namespace Mirt.UI.Windows.Animations;

/// <summary>Fades the whole window in and out over 0.275 s.</summary>
public sealed class EmergenceWindowAnimation : BlockedWindowAnimation
{
    private const float _fadeTime = 0.275f;

    /// <summary>The window's alpha group; the one on the window's object when not set.</summary>
    public CanvasGroup? CanvasGroup { get; set; }

    private CanvasGroup Group => CanvasGroup ??= GameObject.GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException($"The window '{Name}' fades but has no alpha group.");

    public override void Open(Action? callback)
    {
        Block(true);
        Stop(Group);
        // Set before the object is activated, so the window does not appear at its old alpha
        // first.
        Group.Alpha = 0f;
        GameObject.SetActive(true);
        Fade(Group, 1f, _fadeTime).OnComplete(() =>
        {
            Block(false);
            callback?.Invoke();
        });
    }

    public override void Close(Action? callback)
    {
        Block(true);
        Stop(Group);
        // Fades from the current alpha: a window closed half-open goes from 0.5 to 0.
        Fade(Group, 0f, _fadeTime).OnComplete(() =>
        {
            Block(false);
            GameObject.SetActive(false);
            callback?.Invoke();
        });
    }
}
