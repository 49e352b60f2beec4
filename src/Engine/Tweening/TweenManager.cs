using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>
/// Creates and plays the tweens of one runtime (<see cref="Runtime.Tweens"/>). The runtime advances them once per
/// frame after Update; a tween created before that point in a frame already moves in that frame, one created
/// later (in LateUpdate, or by a tween's own callback) from the next frame on. A tween that throws is killed and
/// reported like a failing component.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = new();
    private bool _updating;

    public TweenManager()
    {
    }

    /// <summary>The number of tweens playing or waiting to play (tweens inside sequences not counted).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (IsOwned(tween))
                    count++;
            }
            return count;
        }
    }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new Tweener<float>(this, getter, setter, endValue, duration, Interpolators.Float));

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Add(new Tweener<Vector2>(this, getter, setter, endValue, duration, Interpolators.Vector2));

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Add(new Tweener<Vector3>(this, getter, setter, endValue, duration, Interpolators.Vector3));

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Add(new Tweener<Color>(this, getter, setter, endValue, duration, Interpolators.Color));

    /// <summary>Turns an angle in degrees the shorter way round to <paramref name="endDegrees"/>.</summary>
    public Tweener<float> ToAngle(Func<float> getter, Action<float> setter, float endDegrees, float duration) =>
        Add(new Tweener<float>(this, getter, setter, endDegrees, duration, Interpolators.Angle));

    /// <summary>An empty sequence to lay out with Append, Join and the rest.</summary>
    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delaySeconds"/>.</summary>
    public Sequence DelayedCall(float delaySeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var sequence = Sequence().AppendInterval(delaySeconds);
        sequence.SetOnComplete(callback);
        return sequence;
    }

    /// <summary>Kills every free-standing tween of a target; returns how many there were.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        // Completing a tween may start others: only those present now are looked at.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!IsOwned(tween) || !ReferenceEquals(tween.Target, target))
                continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Whether a target has a free-standing tween that is still active.</summary>
    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var tween in _tweens)
        {
            if (IsOwned(tween) && ReferenceEquals(tween.Target, target))
                return true;
        }
        return false;
    }

    /// <summary>Kills every tween without completing it.</summary>
    public void KillAll()
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
            _tweens[i].Kill();
        if (_updating)
            return;
        foreach (var tween in _tweens)
            tween.IsListed = false;
        _tweens.Clear();
    }

    /// <summary>Advances every playing tween by game time or, for tweens set to real time, by unscaled time.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        _updating = true;
        try
        {
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (!IsOwned(tween) || tween.IsPaused || tween.WaitsForNextFrame)
                    continue;
                try
                {
                    tween.Advance(tween.IsUnscaled ? unscaledDeltaTime : deltaTime);
                }
                catch (Exception exception)
                {
                    tween.Kill();
                    Report(tween, exception);
                }
            }
        }
        finally
        {
            _updating = false;
        }
        RemoveFinished();
    }

    /// <summary>Lists a restarted tween again unless it is still listed (it then plays on from where it stands in the list).</summary>
    internal void Relist(Tween tween)
    {
        tween.WaitsForNextFrame = _updating;
        if (!tween.IsListed)
            Add(tween);
    }

    private T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        tween.IsListed = true;
        return tween;
    }

    private bool IsOwned(Tween tween) => tween.Manager == this && tween.IsActive;

    private void RemoveFinished()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            tween.WaitsForNextFrame = false;
            if (IsOwned(tween))
                _tweens[write++] = tween;
            else
                tween.IsListed = false;
        }
        if (write < _tweens.Count)
            _tweens.RemoveRange(write, _tweens.Count - write);
    }

    private static void Report(Tween tween, Exception exception)
    {
        if (Runtime.CurrentOrNull is { } runtime)
            runtime.ReportFailure(tween.Target as Component, exception);
        else
            Log.Exception(exception, "Tween failed");
    }
}
