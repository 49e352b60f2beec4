/*
 * Loads a host with endless tweens: every object under the root gets a yoyo move along y and a
 * looping scale sequence, so stepping the host measures the tween runtime at a steady load.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tweening;

namespace Layover.Benchmarks.Frames;

/// <summary>Objects that bob for ever (yoyo position tweens) and pulse in looping sequences, as pop-ups and decor do.</summary>
public sealed class TweenScenario(int objects) : IFrameScenario
{
    public string Name => $"{objects} objects tweening";

    public void Build(HeadlessHost host)
    {
        var tweens = host.Runtime.Tweens;
        var root = new GameObject("decor");
        for (var i = 0; i < objects; i++)
        {
            var piece = new GameObject($"piece {i}", root).Transform;
            piece.Position = new Vector3(i, 0f, 0f);
            // The time of one leg depends on the index, from 0.5 s to 1.1 s, so neighbours drift
            // out of phase; object 9 gets 0.5 + 2 × 0.1 = 0.7 s.
            piece.TweenPositionY(1f, 0.5f + i % 7 * 0.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            tweens.Sequence()
                .Append(piece.TweenScale(1.2f, 0.3f))
                .AppendInterval(0.2f)
                .Append(piece.TweenScale(1f, 0.3f).SetEase(Ease.OutBack))
                .SetLoops(-1)
                .SetTarget(piece);
        }
    }

    public string Describe(int frames) => "";
}
