using Engine.Ui;

namespace Mirt.Progress.UI;

/// <summary>A bar drawn as an image's fill amount; the image's fill method (horizontal, vertical) sets the direction.</summary>
public sealed class ImageFillProgressBarDisplay : ProgressBarDisplay
{
    private Image? _fill;

    /// <summary>The filled image; the one on this object when not set.</summary>
    public Image Fill
    {
        get => _fill ??= GetComponent<Image>()
            ?? throw new InvalidOperationException($"The progress bar '{Name}' has no image to fill.");
        set => _fill = value;
    }

    public override float Shown
    {
        get => Fill.FillAmount;
        protected set => Fill.FillAmount = value;
    }

    protected override ProgressBar CreateBar() => new ImageFillProgressBar(IsReverse, IsAnimation);
}
