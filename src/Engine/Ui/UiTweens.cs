/*
 * Starts tweens on interface elements through the tween manager of the element's own runtime. Each
 * property tween passes a getter and a setter over that property and names the element as the
 * tween's target, so the value is read and written on the live element rather than on a copy.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Ui;

/// <summary>
/// Tweens of interface elements, targeted at what they move: a rect transform's anchored position, size and scale,
/// a canvas group's alpha, an image's fill. Colours and fades of graphics come from the renderers' colour tweens.
/// </summary>
public static class UiTweens
{
    public static Tweener<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens(rect).To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, endValue, duration).SetTarget(rect);

    /// <summary>
    /// The setter reads the position again and replaces X alone, so a Y tween running at the same
    /// time keeps its progress.
    /// </summary>
    public static Tweener<float> TweenAnchoredX(this RectTransform rect, float endValue, float duration) =>
        Tweens(rect).To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v },
            endValue, duration).SetTarget(rect);

    public static Tweener<float> TweenAnchoredY(this RectTransform rect, float endValue, float duration) =>
        Tweens(rect).To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v },
            endValue, duration).SetTarget(rect);

    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens(rect).To(() => rect.SizeDelta, v => rect.SizeDelta = v, endValue, duration).SetTarget(rect);

    public static Tweener<Vector2> TweenScale(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens(rect).To(() => rect.Scale, v => rect.Scale = v, endValue, duration).SetTarget(rect);

    /// <summary>
    /// Spreads one factor over both axes: 1.5 becomes (1.5, 1.5).
    /// </summary>
    public static Tweener<Vector2> TweenScale(this RectTransform rect, float endValue, float duration) =>
        rect.TweenScale(new Vector2(endValue), duration);

    public static Tweener<float> TweenAlpha(this CanvasGroup group, float endValue, float duration) =>
        Tweens(group).To(() => group.Alpha, v => group.Alpha = v, endValue, duration).SetTarget(group);

    public static Tweener<float> TweenFillAmount(this Image image, float endValue, float duration) =>
        Tweens(image).To(() => image.FillAmount, v => image.FillAmount = v, endValue, duration).SetTarget(image);

    /// <summary>
    /// Runs before the getter and setter are handed over, so a null element throws at the call that
    /// starts the tween and not later, when the tween first reads it.
    /// </summary>
    private static TweenManager Tweens(Scenes.Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.Runtime.Tweens;
    }
}
