using Engine.Scenes;
using Engine.Tweening;

namespace Mirt.Progress.UI;

/// <summary>
/// A progress bar in the interface: shows a fraction from 0 to 1 on one property of its look (a fill amount, a
/// slider's fill, a mask's padding), tweened there when the bar's rules say so. A new value stops the tween of the
/// previous one, and a destroyed bar stops its tween.
/// </summary>
public abstract class ProgressBarDisplay : Component
{
    private ProgressBar? _bar;
    private Tween? _tween;

    /// <summary>Whether the bar runs backwards (full at 0); a setting, made before the bar is first used.</summary>
    public bool IsReverse { get; set; }

    /// <summary>Whether new values are tweened; a setting, made before the bar is first used.</summary>
    public bool IsAnimation { get; set; }

    /// <summary>The bar's fill property as it is drawn now.</summary>
    public abstract float Shown { get; protected set; }

    private ProgressBar Bar => _bar ??= CreateBar();

    /// <summary>Shows a new fraction: reversed if the bar runs backwards, tweened if it animates.</summary>
    public void SetValue(float fraction) => Apply(Bar.SetValue(fraction));

    /// <summary>Jumps to a fraction at once.</summary>
    public void ResetValue(float fraction) => Apply(Bar.ResetValue(fraction));

    protected abstract ProgressBar CreateBar();

    protected override void OnDestroy() => _tween?.Kill();

    private void Apply(ProgressBarTarget target)
    {
        _tween?.Kill();
        _tween = null;
        if (target.TweenSeconds > 0)
            _tween = this.TweenFloat(bar => bar.Shown, (bar, value) => bar.Shown = value, target.Value, target.TweenSeconds);
        else
            Shown = target.Value;
    }
}
