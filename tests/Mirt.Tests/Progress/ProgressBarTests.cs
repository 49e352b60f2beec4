/*
 * Checks the arithmetic of the progress bars apart from any scene: SetValue and ResetValue turn a
 * fraction into a target value and a tween time.
 */
using Mirt.Progress;

namespace Mirt.Tests.Progress;

public class ProgressBarTests
{
    /// <summary>
    /// The radial bar takes no flags, and the mask bar needs a width because its value is a length.
    /// </summary>
    private static ProgressBar Create(string kind, bool isReverse, bool isAnimation) => kind switch
    {
        "image" => new ImageFillProgressBar(isReverse, isAnimation),
        "slider" => new SliderProgressBar(isReverse, isAnimation),
        "mask" => new RectMaskProgressBar(isReverse, isAnimation, width: 200),
        _ => new RadialFillProgressBar(),
    };

    /// <summary>
    /// Fractions are clamped to 0..1, with NaN as 0, and reversal uses 1 - fraction. A mask shows
    /// the hidden length: 0.25 of 200 hides 150, reversed it hides 50. The radial bar shows
    /// degrees, so 0.5 gives 180.
    /// </summary>
    [Theory]
    // bar, reversed, animated, fraction, shown value, tween seconds
    [InlineData("image", false, false, 0.3f, 0.3f, 0f)]
    [InlineData("image", true, false, 0.3f, 0.7f, 0f)]
    [InlineData("image", false, true, 0.3f, 0.3f, 0.25f)]
    [InlineData("slider", true, true, 0.25f, 0.75f, 0.2f)]
    [InlineData("slider", false, false, 1f, 1f, 0f)]
    [InlineData("mask", false, false, 0.25f, 150f, 0f)]
    [InlineData("mask", true, true, 0.25f, 50f, 0.25f)]
    [InlineData("mask", false, true, 1f, 0f, 0.25f)]
    [InlineData("radial", false, false, 0.5f, 180f, 0f)]
    [InlineData("image", false, false, 3f, 1f, 0f)]
    [InlineData("mask", false, false, -1f, 200f, 0f)]
    [InlineData("slider", false, false, float.NaN, 0f, 0f)]
    [InlineData("radial", false, false, 2f, 360f, 0f)]
    public void Set_value(string kind, bool isReverse, bool isAnimation, float fraction, float shown, float tween)
    {
        var target = Create(kind, isReverse, isAnimation).SetValue(fraction);

        Assert.Equal(shown, target.Value, 1e-5f);
        Assert.Equal(tween, target.TweenSeconds);
    }

    [Theory]
    // bar, fraction, shown value: a reset never tweens and never reverses
    [InlineData("image", 0.3f, 0.3f)]
    [InlineData("slider", 0.6f, 0.6f)]
    [InlineData("mask", 0.25f, 150f)]
    [InlineData("radial", 0.25f, 360f)]
    public void Reset_value(string kind, float fraction, float shown)
    {
        // Both flags are on, so a reset that applied either would fail. The radial bar resets to
        // 360 for a fraction of 0.25, a full circle instead of 90.
        var target = Create(kind, isReverse: true, isAnimation: true).ResetValue(fraction);

        Assert.Equal(new ProgressBarTarget(shown, 0), target);
    }
}
