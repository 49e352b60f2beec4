using Engine.Ui;

namespace Mirt.Progress.UI;

/// <summary>
/// A bar drawn the way a slider shows its value: a fill stretched from the track's left edge to the value, with an
/// optional handle standing at the value.
/// </summary>
public sealed class SliderProgressBarDisplay : ProgressBarDisplay
{
    private RectTransform? _fillRect;
    private float _value;

    /// <summary>The fill, a child of the track; its right edge follows the value.</summary>
    public RectTransform FillRect
    {
        get => _fillRect ?? throw new InvalidOperationException($"The progress bar '{Name}' has no fill.");
        set => _fillRect = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>A knob centred on the value, or none.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>The slider's value, 0..1.</summary>
    public override float Shown
    {
        get => _value;
        protected set
        {
            _value = value;
            var fill = FillRect;
            fill.AnchorMin = fill.AnchorMin with { X = 0f };
            fill.AnchorMax = fill.AnchorMax with { X = value };
            if (HandleRect is { } handle)
            {
                handle.AnchorMin = handle.AnchorMin with { X = value };
                handle.AnchorMax = handle.AnchorMax with { X = value };
                handle.Pivot = handle.Pivot with { X = 0.5f };
            }
        }
    }

    protected override ProgressBar CreateBar() => new SliderProgressBar(IsReverse, IsAnimation);
}
