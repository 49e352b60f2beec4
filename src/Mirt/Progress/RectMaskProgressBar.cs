namespace Mirt.Progress;

/// <summary>
/// A bar drawn by masking its right side: the value is the mask's right padding, the hidden part of the
/// bar's width.
/// </summary>
public sealed class RectMaskProgressBar : ProgressBar
{
    private const float TweenSeconds = 0.25f;

    private readonly bool _isAnimation;
    private readonly float _width;

    /// <param name="width">The mask's width, measured from its rectangle when the bar is created.</param>
    public RectMaskProgressBar(bool isReverse, bool isAnimation, float width) : base(isReverse)
    {
        _isAnimation = isAnimation;
        _width = width;
    }

    public override ProgressBarTarget SetValue(float fraction) =>
        new(Padding(Oriented(fraction)), _isAnimation ? TweenSeconds : 0);

    public override ProgressBarTarget ResetValue(float fraction) => new(Padding(Clamp(fraction)), 0);

    private float Padding(float shown) => _width - _width * shown;
}
