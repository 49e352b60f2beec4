using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;

namespace Game.GameWorld.Fillable;

/// <summary>
/// The glow of a full machine or bin: a shape beneath it that shows only while the animation runs, its colour
/// fading in and out.
/// </summary>
public sealed class FullHighlight : Component
{
    private Tween? _tween;

    /// <summary>The glow; set in the scene. It is hidden while the animation is stopped.</summary>
    public ShapeRenderer? Glow { get; set; }

    /// <summary>Seconds of one fade, in or out.</summary>
    public float FadeSeconds { get; set; } = 0.6f;

    /// <summary>The faintest the glow gets, from 0 to 1.</summary>
    public float MinAlpha { get; set; } = 0.2f;

    public bool IsPlaying => _tween is { IsActive: true };

    public void StartAnimation()
    {
        if (IsPlaying || Glow is not { } glow)
            return;
        glow.Color = glow.Color.WithAlpha(1f);
        glow.Enabled = true;
        _tween = glow.TweenAlpha(MinAlpha, FadeSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void StopAnimation()
    {
        _tween?.Kill();
        _tween = null;
        if (Glow is not null)
            Glow.Enabled = false;
    }

    protected override void Awake()
    {
        if (Glow is not null)
            Glow.Enabled = false;
    }

    protected override void OnDisable() => StopAnimation();
}
