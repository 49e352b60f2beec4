using System.Numerics;
using Engine.Tweening;
using Engine.Ui;
using Mirt.UI.Windows.Animations.Common;

namespace Mirt.UI.Windows.Animations;

/// <summary>
/// Pops the window's body up from half size with a small overshoot while the window fades in (0.195 s), and
/// the reverse when it closes.
/// </summary>
public sealed class CenteredWindowAnimation : BlockedWindowAnimation
{
    private const float _fadeTime = 0.2f;
    private const float _growTime = 0.15f;
    private const float _settleTime = 0.045f;
    private const float _overshoot = 1.05f;
    private const float _smallest = 0.5f;

    /// <summary>The body of the window that grows and shrinks.</summary>
    public RectTransform? MainPanel { get; set; }

    /// <summary>The window's alpha group; the one on the window's object when not set.</summary>
    public CanvasGroup? CanvasGroup { get; set; }

    private CanvasGroup Group => CanvasGroup ??= GameObject.GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException($"The window '{Name}' fades but has no alpha group.");

    private RectTransform Panel => MainPanel
        ?? throw new InvalidOperationException($"The window '{Name}' has no main panel to animate.");

    public override void Open(Action? callback)
    {
        Block(true);
        StopAll();
        Panel.Scale = new Vector2(_smallest);
        Group.Alpha = 0f;
        GameObject.SetActive(true);
        Fade(Group, 1f, _fadeTime);
        ScaleTo(_overshoot, _growTime).OnComplete(() =>
            ScaleTo(1f, _settleTime).OnComplete(() =>
            {
                Block(false);
                callback?.Invoke();
            }));
    }

    public override void Close(Action? callback)
    {
        Block(true);
        StopAll();
        Fade(Group, 0f, _fadeTime);
        ScaleTo(_overshoot, _settleTime).OnComplete(() =>
            ScaleTo(_smallest, _growTime).OnComplete(() =>
            {
                Block(false);
                GameObject.SetActive(false);
                callback?.Invoke();
            }));
    }

    private void StopAll()
    {
        Stop(Group);
        Stop(Panel);
    }

    private Tweener<Vector2> ScaleTo(float scale, float duration) =>
        Runtime.Tweens.To(() => Panel.Scale, value => Panel.Scale = value, new Vector2(scale), duration).SetTarget(Panel);
}
