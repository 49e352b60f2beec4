using Engine.Scenes;
using Engine.Tweening;

namespace Mirt.Animations;

/// <summary>Makes a marker in the world hover: down one unit and back, endlessly, while its object is active.</summary>
public sealed class SoarAnimation : Component
{
    private (float Resting, float Lowest) _offsetPosition;

    public float MovementTime { get; set; } = 1f;

    protected override void Awake()
    {
        var resting = Transform.Position.Y;
        _offsetPosition = (resting, resting - 1f);
    }

    protected override void OnEnable()
    {
        Transform.KillTweens();
        Transform.TweenPositionY(_offsetPosition.Lowest, MovementTime).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        Transform.KillTweens();
        var position = Transform.Position;
        Transform.Position = position with { Y = _offsetPosition.Resting };
    }
}
