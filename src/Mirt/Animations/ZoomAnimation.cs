using System.Numerics;
using Engine.Scenes;
using Mirt.Animations.Common;

namespace Mirt.Animations;

/// <summary>Scales a target to a size when created and on every start; stopping leaves it where it is.</summary>
public sealed class ZoomAnimation : Component, IAnimation
{
    public GameObject? Target { get; set; }

    public Vector2 TargetZoom { get; set; } = Vector2.One;

    public float Time { get; set; } = 0.25f;

    public void StartAnimation()
    {
        if (Target is not null)
            new ObjectScale(Target).TweenTo(TargetZoom, Time);
    }

    public void StopAnimation()
    {
    }

    protected override void Awake() => StartAnimation();

    protected override void OnDisable()
    {
        if (Target is not null)
            new ObjectScale(Target).Stop();
    }
}
