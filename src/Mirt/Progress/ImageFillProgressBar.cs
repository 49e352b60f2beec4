/*
 * Computes fill targets without touching the image; the caller applies each returned value and
 * duration.
 */
namespace Mirt.Progress;

/// <summary>A bar drawn as an image's fill amount.</summary>
public sealed class ImageFillProgressBar : ProgressBar
{
    private const float TweenSeconds = 0.25f;

    private readonly bool _isAnimation;

    public ImageFillProgressBar(bool isReverse, bool isAnimation) : base(isReverse)
    {
        _isAnimation = isAnimation;
    }

    public override ProgressBarTarget SetValue(float fraction) =>
        new(Oriented(fraction), _isAnimation ? TweenSeconds : 0);

    /// <summary>
    /// Orientation is skipped: on a reversed bar 0.25 stays 0.25, where SetValue gives 0.75.
    /// </summary>
    public override ProgressBarTarget ResetValue(float fraction) => new(Clamp(fraction), 0);
}
