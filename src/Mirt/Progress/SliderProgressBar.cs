/*
 * Maps progress to a slider value between 0 and 1, leaving the caller to apply it.
 */
namespace Mirt.Progress;

/// <summary>A bar drawn as a slider's value.</summary>
public sealed class SliderProgressBar : ProgressBar
{
    private const float TweenSeconds = 0.2f;

    private readonly bool _isAnimation;

    public SliderProgressBar(bool isReverse, bool isAnimation) : base(isReverse)
    {
        _isAnimation = isAnimation;
    }

    /// <summary>
    /// Clamping precedes reversal, so 1.5 on a reversed bar gives 0, not -0.5.
    /// </summary>
    public override ProgressBarTarget SetValue(float fraction) =>
        new(Oriented(fraction), _isAnimation ? TweenSeconds : 0);

    public override ProgressBarTarget ResetValue(float fraction) => new(Clamp(fraction), 0);
}
