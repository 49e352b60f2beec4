namespace Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline: <see cref="Append"/> places a tween after everything so far,
/// <see cref="Join"/> starts one together with the tween placed last, <see cref="AppendInterval"/> leaves a gap and
/// <see cref="AppendCallback"/> calls something at that point. The tweens inside are played by the sequence only.
/// A sequence is laid out before it starts and runs on its own clock, always linearly (its ease is not used).
/// </summary>
public sealed class Sequence : Tween
{
    /// <summary>A position before the start, so that the first frame reaches whatever sits at time 0.</summary>
    private const float BeforeStart = -1f;

    private readonly List<Entry> _entries = new();
    private float _length;
    private float _lastStart;
    private long _previousLoop;
    private float _previousLocal = BeforeStart;

    internal Sequence(TweenManager manager)
        : base(manager)
    {
        Ease = Ease.Linear;
    }

    public override float Duration => _length;

    /// <summary>Plays a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Insert(_length, tween);

    /// <summary>Plays a tween at the same time as the tween placed last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Plays a tween at a time of the sequence's timeline.</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckTime(atSeconds);
        EnsureEditable();
        if (tween == this || tween.Owner is not null || tween.IsKilled || tween.HasAdvanced)
            throw new InvalidOperationException("Only a new tween, not yet started and in no other sequence, can be placed in a sequence.");
        if (tween.Loops < 0)
            throw new InvalidOperationException("A tween that loops for ever cannot be placed in a sequence.");
        tween.Manager = null;
        tween.Owner = this;
        _entries.Add(new Entry(atSeconds, tween, null));
        _lastStart = atSeconds;
        _length = Math.Max(_length, atSeconds + tween.TotalDuration);
        return this;
    }

    /// <summary>Leaves a gap of some seconds after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckTime(seconds);
        EnsureEditable();
        _length += seconds;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches the end of everything placed so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(_length, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckTime(atSeconds);
        EnsureEditable();
        _entries.Add(new Entry(atSeconds, null, callback));
        _length = Math.Max(_length, atSeconds);
        return this;
    }

    private protected override void Begin()
    {
        _previousLoop = 0;
        _previousLocal = BeforeStart;
    }

    private protected override void Render(long loop, float local, float progress)
    {
        while (_previousLoop < loop)
        {
            Sweep(_previousLocal, IsForwardRound(_previousLoop) ? _length : 0f, fire: true);
            _previousLoop++;
            if (LoopType == LoopType.Restart)
            {
                Sweep(_length, BeforeStart, fire: false);
                _previousLocal = BeforeStart;
            }
        }
        while (_previousLoop > loop)
        {
            Sweep(_previousLocal, IsForwardRound(_previousLoop) ? 0f : _length, fire: true);
            _previousLoop--;
            if (LoopType == LoopType.Restart)
            {
                Sweep(BeforeStart, _length, fire: false);
                _previousLocal = _length;
            }
        }
        Sweep(_previousLocal, local, fire: true);
        _previousLocal = local;
    }

    private protected override void OnKilled()
    {
        foreach (var entry in _entries)
            entry.Tween?.Kill();
    }

    /// <summary>
    /// Moves the timeline from one point to another, showing every tween whose span it crosses (in timeline order
    /// going forwards, in reverse going backwards) and calling the callbacks it passes.
    /// </summary>
    private void Sweep(float from, float to, bool fire)
    {
        if (to >= from)
        {
            for (var i = 0; i < _entries.Count; i++)
            {
                var entry = _entries[i];
                if (entry.Callback is { } callback)
                {
                    if (fire && from < entry.Start && entry.Start <= to)
                        callback();
                }
                else if (entry.Start <= to && entry.Start + entry.Tween!.TotalDuration >= from)
                    entry.Tween.Evaluate(Math.Clamp(to - entry.Start, 0f, entry.Tween.TotalDuration));
                if (!IsActive)
                    return;
            }
            return;
        }
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.Callback is { } callback)
            {
                if (fire && to <= entry.Start && entry.Start < from)
                    callback();
            }
            else if (entry.Start <= from && entry.Start + entry.Tween!.TotalDuration >= to)
                entry.Tween.Evaluate(Math.Clamp(to - entry.Start, 0f, entry.Tween.TotalDuration));
            if (!IsActive)
                return;
        }
    }

    private void EnsureEditable()
    {
        if (HasAdvanced || IsKilled)
            throw new InvalidOperationException("A sequence cannot be changed once it has started or been killed.");
    }

    private static void CheckTime(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Times in a sequence are zero or more seconds.");
    }

    private readonly record struct Entry(float Start, Tween? Tween, Action? Callback);
}
