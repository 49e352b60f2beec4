using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;

namespace Layover.Demo;

/// <summary>
/// A marker that glides from stop to stop while a glow around it swells and fades: tweens of position, scale
/// and colour, with a sequence for the tour.
/// </summary>
public sealed class PulsingMarker : Component
{
    private Sequence? _tour;

    /// <summary>The points the marker visits in turn, round and round.</summary>
    public IReadOnlyList<Vector3> Stops { get; set; } = [];

    /// <summary>The glow drawn around the marker, on a child object of its own.</summary>
    public ShapeRenderer? Glow { get; set; }

    protected override void Start()
    {
        if (Glow is not null)
        {
            Glow.Transform.TweenScale(1.8f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            Glow.TweenAlpha(0.05f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        if (Stops.Count < 2)
            return;
        Transform.Position = Stops[0];
        _tour = Runtime.Tweens.Sequence();
        for (var i = 1; i <= Stops.Count; i++)
        {
            _tour.AppendInterval(1.2f);
            _tour.Append(Transform.TweenPosition(Stops[i % Stops.Count], 1.6f).SetEase(Ease.InOutCubic));
        }
        _tour.SetLoops(-1);
    }

    protected override void OnDestroy()
    {
        _tour?.Kill();
        if (Glow is not null)
        {
            Glow.Transform.KillTweens();
            Glow.KillTweens();
        }
    }
}
