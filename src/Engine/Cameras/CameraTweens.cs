/*
 * Zooms a camera over time through its own runtime's tweens.
 */
using Engine.Tweening;

namespace Engine.Cameras;

/// <summary>Tweens of a camera's zoom, targeted at the camera.</summary>
public static class CameraTweens
{
    public static Tweener<float> TweenOrthographicSize(this Camera camera, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(camera);
        // The floor of 0.001 keeps values at or below zero from making the size setter throw.
        return camera.Runtime.Tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = MathF.Max(v, 1e-3f),
            endValue, duration).SetTarget(camera);
    }
}
