using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Rendering;

/// <summary>Colour tweens and fades of anything drawn in one colour, targeted at it.</summary>
public static class RendererTweens
{
    public static Tweener<Color> TweenColor<T>(this T colored, Color endValue, float duration) where T : class, IColored
    {
        ArgumentNullException.ThrowIfNull(colored);
        return TweensOf(colored).To(() => colored.Color, c => colored.Color = c, endValue, duration).SetTarget(colored);
    }

    /// <summary>Fades to an alpha from 0 (invisible) to 1 (opaque), keeping the colour.</summary>
    public static Tweener<float> TweenAlpha<T>(this T colored, float endAlpha, float duration) where T : class, IColored
    {
        ArgumentNullException.ThrowIfNull(colored);
        return TweensOf(colored).To(() => colored.Color.Alpha, a => colored.Color = colored.Color.WithAlpha(a), endAlpha, duration)
            .SetTarget(colored);
    }

    private static TweenManager TweensOf(object colored) =>
        colored is Component component ? component.Runtime.Tweens : Runtime.Current.Tweens;
}
