namespace Engine.Tweening;

/// <summary>A tween of a float property of any object, read and written through two accessors and targeted at the object.</summary>
public static class ObjectTweens
{
    /// <summary>
    /// Tweens a float of <paramref name="target"/> on the current runtime, for example
    /// <c>bar.TweenFloat(b => b.Fill, (b, v) => b.Fill = v, 1f, 0.25f)</c>.
    /// </summary>
    public static Tweener<float> TweenFloat<TTarget>(this TTarget target, Func<TTarget, float> getter,
        Action<TTarget, float> setter, float endValue, float duration) where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Runtime.Current.Tweens.To(() => getter(target), v => setter(target, v), endValue, duration).SetTarget(target);
    }

    /// <summary>Kills the free-standing tweens of this object on the current runtime.</summary>
    public static int KillTweens(this object target, bool complete = false) => Runtime.Current.Tweens.Kill(target, complete);
}
