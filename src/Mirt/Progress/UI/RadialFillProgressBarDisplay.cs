using Engine.Ui;

namespace Mirt.Progress.UI;

/// <summary>
/// A bar drawn as an arc: the rules give the arc's angle in degrees, shown as the sweep of an image with a radial
/// fill. It never runs backwards and never tweens.
/// </summary>
public sealed class RadialFillProgressBarDisplay : ProgressBarDisplay
{
    private const float FullCircle = 360f;

    private Image? _renderer;

    /// <summary>The image that draws the arc; the one on this object when not set. It is given a radial fill.</summary>
    public Image Renderer
    {
        get => _renderer ??= Radial(GetComponent<Image>()
            ?? throw new InvalidOperationException($"The progress bar '{Name}' has no image to draw its arc."));
        set => _renderer = Radial(value);
    }

    /// <summary>The arc's angle in degrees.</summary>
    public override float Shown
    {
        get => Renderer.FillAmount * FullCircle;
        protected set => Renderer.FillAmount = value / FullCircle;
    }

    protected override ProgressBar CreateBar() => new RadialFillProgressBar();

    private static Image Radial(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.FillMethod = FillMethod.Radial360;
        return image;
    }
}
