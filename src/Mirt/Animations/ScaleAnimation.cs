using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;
using Mirt.Animations.Common;

namespace Mirt.Animations;

/// <summary>
/// A soft endless pulse that draws the eye to a button: up to the first scale, down to the second over twice the
/// time, back to 1.
/// </summary>
public sealed class ScaleAnimation : Component, IAnimation
{
    private Sequence? _pulse;

    public float Time { get; set; } = 0.25f;

    public (float Up, float Down) TargetScale { get; set; } = (1.025f, 0.975f);

    public void StartAnimation()
    {
        StopTweens();
        var scale = new ObjectScale(GameObject);
        _pulse = Runtime.Tweens.Sequence()
            .Append(scale.TweenTo(new Vector2(TargetScale.Up), Time).SetEase(Ease.OutQuad))
            .Append(scale.TweenTo(new Vector2(TargetScale.Down), 2f * Time).SetEase(Ease.InOutQuad))
            .Append(scale.TweenTo(Vector2.One, Time).SetEase(Ease.InQuad))
            .SetTarget(scale.Target)
            .SetLoops(-1);
    }

    public void StopAnimation()
    {
        StopTweens();
        new ObjectScale(GameObject).Value = Vector2.One;
    }

    private void StopTweens()
    {
        _pulse?.Kill();
        _pulse = null;
        new ObjectScale(GameObject).Stop();
    }
}
