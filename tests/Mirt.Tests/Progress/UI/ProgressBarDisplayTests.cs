/*
 * Checks the progress bars as components on real UI objects: what a fraction does to an image's
 * fill, a slider or a mask, and how tweens run over frames. Each test builds its bar on a shared
 * canvas, sets a value and reads the layout or fill back. Still bars are read at once, whereas
 * animated ones need the host to step.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Mirt.Progress.UI;

namespace Mirt.Tests.Progress.UI;

[Collection("Runtime")]
public sealed class ProgressBarDisplayTests : IDisposable
{
    /// <summary>
    /// At 0.05 seconds a frame, a quarter-second tween spans about five frames, enough to look at
    /// it midway.
    /// </summary>
    private readonly HeadlessHost _host = new(stepSeconds: 0.05f);
    private readonly Canvas _canvas;

    public ProgressBarDisplayTests()
    {
        _canvas = UiBuilder.CreateCanvas(_host.Runtime, "Bars");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The flags are set after the component is added but before the first value, as SetValue reads
    /// them to choose the target and the tween.
    /// </summary>
    private ImageFillProgressBarDisplay FillBar(bool isReverse, bool isAnimation)
    {
        var gameObject = _canvas.GameObject.AddUiChild("Fill");
        gameObject.AddComponent<Image>().FillMethod = FillMethod.Horizontal;
        var bar = gameObject.AddComponent<ImageFillProgressBarDisplay>();
        bar.IsReverse = isReverse;
        bar.IsAnimation = isAnimation;
        return bar;
    }

    /// <summary>
    /// No frame is stepped before the check, so a still bar must write its fill inside SetValue.
    /// 1.5 is clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.3f, 0.3f)]
    [InlineData(true, 0.3f, 0.7f)]
    [InlineData(false, 1.5f, 1f)]
    public void A_still_bar_shows_its_fraction_at_once_reversed_when_it_runs_backwards(
        bool isReverse, float fraction, float shown)
    {
        var bar = FillBar(isReverse, isAnimation: false);

        bar.SetValue(fraction);

        Assert.Equal(shown, bar.Fill.FillAmount, 4);
    }

    [Fact]
    public void An_animated_bar_tweens_to_its_fraction_in_a_quarter_second()
    {
        var bar = FillBar(isReverse: false, isAnimation: true);
        bar.ResetValue(0);

        bar.SetValue(0.8f);
        // Starting a tween leaves the fill alone until a frame runs.
        Assert.Equal(0f, bar.Fill.FillAmount);
        // Two frames are 0.1 seconds, inside the tween. The 0.25 seconds that follow bring the
        // total to 0.35, past its end.
        _host.StepFrames(2);
        var midway = bar.Fill.FillAmount;
        _host.StepSeconds(0.25);

        Assert.InRange(midway, 0.01f, 0.79f);
        Assert.Equal(0.8f, bar.Fill.FillAmount, 4);
    }

    [Fact]
    public void A_reset_stops_the_running_tween_and_jumps_without_reversal()
    {
        var bar = FillBar(isReverse: true, isAnimation: true);
        bar.ResetValue(1);
        // On a reversed bar this starts a tween from 1 towards 0.
        bar.SetValue(1);

        bar.ResetValue(0.25f);
        _host.StepSeconds(0.5);

        // A tween still running would have ended at 0 by now, and a reversed reset would show
        // 0.75.
        Assert.Equal(0.25f, bar.Fill.FillAmount, 4);
    }

    [Fact]
    public void A_destroyed_bar_stops_its_tween()
    {
        var bar = FillBar(isReverse: false, isAnimation: true);
        bar.ResetValue(0);
        bar.SetValue(1);
        // The image is fetched before the bar is destroyed, so its fill can still be read
        // afterwards.
        var image = bar.Fill;

        Component.Destroy(bar.GameObject);
        _host.StepSeconds(0.5);

        // Half a second is twice the tween time, so a tween that outlived its bar would have
        // reached 1.
        Assert.True(image.FillAmount < 1f);
    }

    [Theory]
    [InlineData(0.25f, 90f, 0.25f)]
    [InlineData(1f, 360f, 1f)]
    public void A_radial_bar_sweeps_its_arc(float fraction, float degrees, float fill)
    {
        var gameObject = _canvas.GameObject.AddUiChild("Radial");
        // The image gets no fill method here; the bar has to set Radial360 itself.
        gameObject.AddComponent<Image>();
        var bar = gameObject.AddComponent<RadialFillProgressBarDisplay>();

        bar.SetValue(fraction);

        Assert.Equal(FillMethod.Radial360, bar.Renderer.FillMethod);
        Assert.Equal(degrees, bar.Shown, 3);
        Assert.Equal(fill, bar.Renderer.FillAmount, 4);
        bar.ResetValue(0);
        // A radial reset shows the full circle even for 0.
        Assert.Equal(1f, bar.Renderer.FillAmount);
    }

    [Theory]
    [InlineData(false, 0.25f, 100f)]
    [InlineData(true, 0.25f, 300f)]
    public void A_slider_bar_sets_the_sliders_value_which_stretches_its_fill_and_moves_its_handle(
        bool isReverse, float fraction, float shownWidth)
    {
        var track = _canvas.GameObject.AddUiChild("Track");
        // The track is 400 wide, so widths follow directly: 0.25 gives 100, and reversed 0.75
        // gives 300. The handle's pivot is its middle, so its centre lies at the end of the fill.
        track.Rect().Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(400, 20));
        var fill = track.AddUiChild("Fill").Rect().Stretch();
        var handle = track.AddUiChild("Handle").Rect().Place(UiAnchor.Left, Vector2.Zero, new Vector2(20, 20));
        handle.Pivot = new Vector2(0.5f);
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        var bar = track.AddComponent<SliderProgressBarDisplay>();
        bar.IsReverse = isReverse;
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;

        bar.SetValue(fraction);

        Assert.Equal(shownWidth, fill.Rect.Width, 3);
        Assert.Equal(shownWidth, handle.Rect.Centre.X, 3);
        // One SetValue must raise ValueChanged once, so listeners do not react twice.
        Assert.Single(changes);
    }

    /// <summary>
    /// Padding is the hidden part: at 0.25 it is 400 * 0.75 = 300, leaving 100 visible. Reversed,
    /// 0.75 is shown and 100 hidden.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 300f)]
    [InlineData(true, 0.25f, 100f)]
    [InlineData(false, 1f, 0f)]
    public void A_mask_bar_hides_the_unfilled_part_of_its_width_on_the_right(bool isReverse, float fraction, float padding)
    {
        var barObject = _canvas.GameObject.AddUiChild("Bar");
        barObject.Rect().Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(400, 20));
        var maskObject = barObject.AddUiChild("Mask");
        // Stretched over the bar, the mask starts at the full 400 before any padding is taken off.
        maskObject.Rect().Stretch();
        var mask = maskObject.AddComponent<RectMask>();
        var bar = barObject.AddComponent<RectMaskProgressBarDisplay>();
        // The mask sits on a child object, so it is handed to the bar explicitly.
        bar.RectMask = mask;
        bar.IsReverse = isReverse;

        bar.SetValue(fraction);

        Assert.Equal(padding, bar.Shown, 3);
        Assert.Equal(400f - padding, mask.RectTransform.Rect.Width, 3);
        // Half the width is the same with or without reversal, so one expected value serves all
        // three rows.
        bar.ResetValue(0.5f);
        Assert.Equal(200f, mask.RectTransform.Rect.Width, 3);
    }
}
