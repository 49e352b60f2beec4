using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>
/// Something that plays over time: a <see cref="Tweener{T}"/> that moves one value, or a <see cref="Sequence"/> of
/// them. A tween starts after its <see cref="Delay"/>, plays each round over <see cref="Duration"/> seconds, repeats
/// for <see cref="Loops"/> rounds and then completes. It runs on game time unless set to real time, and stops by
/// itself when its target (a component, a game object or a transform) is destroyed. Configure it with the fluent
/// methods of <see cref="TweenSettings"/> right after creating it.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    private bool _begun;
    private bool _completed;
    private double _position;

    internal TweenManager? Manager;
    internal Sequence? Owner;

    /// <summary>In its manager's list of tweens; a finished tween leaves it at the end of the frame.</summary>
    internal bool IsListed;

    /// <summary>Restarted while the tweens were being advanced: like a tween created then, it moves from the next frame on.</summary>
    internal bool WaitsForNextFrame;

    private protected Tween(TweenManager manager)
    {
        Manager = manager;
    }

    /// <summary>Seconds of one round.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds before the first round begins.</summary>
    public float Delay { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>The number of rounds; -1 repeats for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>True when the tween runs on real (unscaled) time rather than game time.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>What the tween animates: killed together with others of the same target, stopped when it is destroyed.</summary>
    public object? Target { get; internal set; }

    public bool IsPaused { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>True once every round has played (and stays so for a tween outside a sequence).</summary>
    public bool IsComplete => _completed;

    /// <summary>Neither killed nor complete; a tween inside a sequence lives as long as its sequence.</summary>
    public bool IsActive => !IsKilled && (Owner is { } owner ? owner.IsActive : !_completed);

    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>Seconds this tween has been advanced, its delay included (for tweens outside a sequence).</summary>
    public double Elapsed => _position;

    /// <summary>Delay plus every round; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Has begun to play (its delay is over, start values are taken).</summary>
    internal bool HasBegun => _begun;

    internal bool HasAdvanced => _position > 0 || _begun;

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end and raises its completion
    /// callback; an endless loop then rests on its end value.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
            return;
        if (complete && !_completed)
            CompleteNow();
        IsKilled = true;
        OnKilled();
    }

    internal void SetOnComplete(Action? callback) => _onComplete = callback;

    /// <summary>
    /// Takes the tween back to where it was when created, settings and callback kept, and puts it back in its
    /// manager's list if it has left it, so that one tween object can be played again and again.
    /// </summary>
    private protected void Rewind()
    {
        if (Owner is not null)
            throw new InvalidOperationException("A tween inside a sequence is played by its sequence and cannot be restarted alone.");
        var manager = Manager ?? throw new InvalidOperationException("This tween no longer belongs to a runtime.");
        _begun = false;
        _completed = false;
        _position = 0;
        IsKilled = false;
        IsPaused = false;
        manager.Relist(this);
    }

    /// <summary>Moves a free-standing tween on by some seconds of its clock.</summary>
    internal void Advance(double seconds)
    {
        _position += seconds;
        Evaluate(_position);
    }

    /// <summary>Shows the tween as it is <paramref name="time"/> seconds after it was created (its delay included).</summary>
    internal void Evaluate(double time)
    {
        if (IsKilled)
            return;
        if (IsTargetDestroyed())
        {
            Kill();
            return;
        }
        if (time < Delay)
        {
            // Only a sequence playing backwards brings a begun tween back before its delay.
            if (_begun)
            {
                Render(0, 0f, 0f);
                _completed = false;
            }
            return;
        }
        if (!_begun)
        {
            _begun = true;
            Begin();
        }
        var (loop, progress, done) = Split(time - Delay);
        Render(loop, progress * Duration, progress);
        if (!done)
        {
            _completed = false;
            return;
        }
        if (_completed)
            return;
        _completed = true;
        _onComplete?.Invoke();
    }

    /// <summary>Takes the start values, once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>
    /// Shows round <paramref name="loop"/> at <paramref name="local"/> seconds of the tween's own timeline, which is
    /// <paramref name="progress"/> from 0 (start values) to 1 (end values), yoyo rounds already turned around.
    /// </summary>
    private protected abstract void Render(long loop, float local, float progress);

    private protected virtual void OnKilled() { }

    private protected bool IsForwardRound(long loop) => LoopType == LoopType.Restart || loop % 2 == 0;

    private (long Loop, float Progress, bool Done) Split(double t)
    {
        var duration = Duration;
        long loop;
        double within;
        var done = false;
        if (duration <= 0f)
        {
            loop = Loops < 0 ? 0 : Loops - 1;
            return (loop, IsForwardRound(loop) ? 1f : 0f, Loops >= 0);
        }
        if (Loops >= 0 && t >= (double)duration * Loops)
        {
            loop = Loops - 1;
            within = duration;
            done = true;
        }
        else
        {
            loop = (long)Math.Floor(t / duration);
            within = Math.Clamp(t - (double)loop * duration, 0.0, duration);
        }
        var progress = (float)(within / duration);
        return (loop, IsForwardRound(loop) ? progress : 1f - progress, done);
    }

    private void CompleteNow()
    {
        if (Loops >= 0)
        {
            Evaluate(TotalDuration);
            return;
        }
        if (!_begun)
        {
            _begun = true;
            Begin();
        }
        // An endless loop has no last round: finish on a forward round at its end.
        var loop = Duration > 0f ? (long)Math.Floor(Math.Max(0.0, _position - Delay) / Duration) : 0;
        if (!IsForwardRound(loop))
            loop++;
        Render(loop, Duration, 1f);
        _completed = true;
        _onComplete?.Invoke();
    }

    private bool IsTargetDestroyed() => Target switch
    {
        Component component => component.IsDestroyed,
        GameObject gameObject => gameObject.IsDestroyed,
        Transform transform => transform.GameObject.IsDestroyed,
        _ => false,
    };
}
