namespace Engine.Tweening;

/// <summary>
/// Moves one value from its start (read through the getter when the tween begins, unless <see cref="From"/> gave
/// one) to <see cref="EndValue"/>, writing every frame's value through the setter.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _interpolate;
    private float _duration;
    private bool _hasStart;

    internal Tweener(TweenManager manager, Func<T> getter, Action<T> setter, T endValue, float duration,
        Func<T, T, float, T> interpolate)
        : base(manager)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        CheckDuration(duration);
        _getter = getter;
        _setter = setter;
        _interpolate = interpolate;
        _duration = duration;
        EndValue = endValue;
    }

    public override float Duration => _duration;

    public T StartValue { get; private set; }

    public T EndValue { get; private set; }

    /// <summary>Starts from this value instead of the value found when the tween begins.</summary>
    public Tweener<T> From(T startValue)
    {
        StartValue = startValue;
        _hasStart = true;
        return this;
    }

    /// <summary>
    /// Plays this tween again, from the value found when it begins (as a new tween would) to
    /// <paramref name="endValue"/>, with its duration, delay, ease, loops, target and callback kept. A finished or
    /// killed tween plays again; a playing one starts over. Keeping one tweener for a value that is tweened again and
    /// again, such as a figure's turns, saves a new tween and its accessors each time.
    /// </summary>
    /// <exception cref="InvalidOperationException">The tween is inside a sequence.</exception>
    public Tweener<T> Restart(T endValue)
    {
        Rewind();
        EndValue = endValue;
        _hasStart = false;
        return this;
    }

    /// <summary>Plays this tween again as <see cref="Restart(T)"/> does, each round now lasting <paramref name="duration"/> seconds.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The duration is negative, endless or not a number.</exception>
    /// <exception cref="InvalidOperationException">The tween is inside a sequence.</exception>
    public Tweener<T> Restart(T endValue, float duration)
    {
        CheckDuration(duration);
        Restart(endValue);
        _duration = duration;
        return this;
    }

    private protected override void Begin()
    {
        if (!_hasStart)
            StartValue = _getter();
        _hasStart = true;
    }

    private static void CheckDuration(float duration)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts zero or more seconds.");
    }

    private protected override void Render(long loop, float local, float progress) =>
        _setter(_interpolate(StartValue, EndValue, Easing.Evaluate(Ease, progress)));
}
