namespace Engine.Tweening;

/// <summary>The fluent settings of a tween; each returns the tween itself so that calls chain.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        if (tween is Sequence)
            throw new InvalidOperationException("A sequence plays linearly: set the ease on the tweens inside it.");
        tween.Ease = ease;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is zero or more seconds.");
        EnsureNotStarted(tween);
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (-1: for ever), each restarting or turning back.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (loops is 0 or < -1)
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are a positive number of rounds, or -1 for ever.");
        if (loops < 0 && tween.Owner is not null)
            throw new InvalidOperationException("A tween inside a sequence cannot loop for ever.");
        EnsureNotStarted(tween);
        tween.Loops = loops;
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Runs the tween on real time (it goes on while game time is slowed or paused) or on game time.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Ties the tween to a target, for <see cref="TweenManager.Kill(object, bool)"/> and destruction.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Calls <paramref name="callback"/> when the last round ends (replacing an earlier callback).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnComplete(callback);
        return tween;
    }

    private static void EnsureNotStarted(Tween tween)
    {
        // Inside a sequence its span is already laid out; outside, a started tween would jump.
        if (tween.Owner is not null || tween.HasAdvanced)
            throw new InvalidOperationException("Delays and loops are set before a tween starts and before it joins a sequence.");
    }
}
