namespace Mirt.Progress;

/// <summary>
/// The logic of a bar that shows a fraction from 0 to 1: which value its fill property takes and whether it
/// tweens there. The bar's look (image, slider, mask, material) applies the returned targets.
/// </summary>
public abstract class ProgressBar
{
    private readonly bool _isReverse;

    protected ProgressBar(bool isReverse)
    {
        _isReverse = isReverse;
    }

    /// <summary>Shows a new fraction, reversed if the bar runs backwards, tweened if the bar animates.</summary>
    public abstract ProgressBarTarget SetValue(float fraction);

    /// <summary>Jumps to a fraction without a tween.</summary>
    public abstract ProgressBarTarget ResetValue(float fraction);

    /// <summary>
    /// The fraction kept within 0 and 1: an overflowing progress (experience beyond its target) shows a full
    /// bar, and a progress without target (0 of 0 gives no number) an empty one.
    /// </summary>
    protected static float Clamp(float fraction) => fraction >= 1 ? 1 : fraction > 0 ? fraction : 0;

    protected float Oriented(float fraction) => _isReverse ? 1 - Clamp(fraction) : Clamp(fraction);
}
