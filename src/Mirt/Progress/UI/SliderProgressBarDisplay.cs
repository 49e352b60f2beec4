using Engine.Ui;

namespace Mirt.Progress.UI;

/// <summary>A bar drawn as a slider's value: the slider's fill stretches to it and its handle stands there.</summary>
public sealed class SliderProgressBarDisplay : ProgressBarDisplay
{
    private Slider? _slider;

    /// <summary>The slider, from 0 to 1; the one on this object when not set.</summary>
    public Slider Slider
    {
        get => _slider ??= GetComponent<Slider>()
            ?? throw new InvalidOperationException($"The progress bar '{Name}' has no slider.");
        set => _slider = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The slider's value.</summary>
    public override float Shown
    {
        get => Slider.Value;
        protected set => Slider.Value = value;
    }

    protected override ProgressBar CreateBar() => new SliderProgressBar(IsReverse, IsAnimation);
}
