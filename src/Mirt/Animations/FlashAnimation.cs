using Engine.Scenes;
using Engine.Tweening;
using Engine.Ui;

namespace Mirt.Animations;

/// <summary>Makes an alpha group blink for as long as its object is active: 0 to 1 and back, endlessly.</summary>
public sealed class FlashAnimation : Component
{
    public CanvasGroup? CanvasGroup { get; set; }

    public float FadeTime { get; set; } = 0.25f;

    protected override void OnEnable()
    {
        var group = CanvasGroup ??= GetComponent<CanvasGroup>();
        if (group is null)
            return;
        group.KillTweens();
        group.Alpha = 0f;
        group.TweenFloat(g => g.Alpha, (g, value) => g.Alpha = value, 1f, FadeTime).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => CanvasGroup?.KillTweens();
}
