using System.Numerics;
using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>Tweens of a transform's position, scale and yaw, targeted at the transform.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> TweenPosition(this Transform transform, Vector3 endValue, float duration) =>
        Tweens(transform).To(() => transform.Position, v => transform.Position = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> TweenLocalPosition(this Transform transform, Vector3 endValue, float duration) =>
        Tweens(transform).To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration).SetTarget(transform);

    /// <summary>Moves along the world x axis only.</summary>
    public static Tweener<float> TweenPositionX(this Transform transform, float endValue, float duration) =>
        Tweens(transform).To(() => transform.Position.X, v => transform.Position = transform.Position with { X = v },
            endValue, duration).SetTarget(transform);

    /// <summary>Moves along the world y axis (height) only.</summary>
    public static Tweener<float> TweenPositionY(this Transform transform, float endValue, float duration) =>
        Tweens(transform).To(() => transform.Position.Y, v => transform.Position = transform.Position with { Y = v },
            endValue, duration).SetTarget(transform);

    /// <summary>Moves along the world z axis only.</summary>
    public static Tweener<float> TweenPositionZ(this Transform transform, float endValue, float duration) =>
        Tweens(transform).To(() => transform.Position.Z, v => transform.Position = transform.Position with { Z = v },
            endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 endValue, float duration) =>
        Tweens(transform).To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> TweenScale(this Transform transform, float endValue, float duration) =>
        transform.TweenScale(new Vector3(endValue), duration);

    /// <summary>Turns to a world yaw in degrees, the shorter way round.</summary>
    public static Tweener<float> TweenYaw(this Transform transform, float endDegrees, float duration) =>
        Tweens(transform).ToAngle(() => transform.Yaw, v => transform.Yaw = v, endDegrees, duration).SetTarget(transform);

    /// <summary>Kills the free-standing tweens of this transform.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens(transform).Kill(transform, complete);

    private static TweenManager Tweens(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.GameObject.Runtime.Tweens;
    }
}
