using Engine.Ui;

namespace Mirt.Progress.UI;

/// <summary>
/// A bar drawn by masking its right side: the mask's right padding hides the part of the bar not yet filled, so a
/// picture under the mask is cut, not squeezed. The padding is the mask's inset from its parent's right edge; the
/// full width is measured from the mask's rectangle when the bar is first used.
/// </summary>
public sealed class RectMaskProgressBarDisplay : ProgressBarDisplay
{
    private RectMask? _rectMask;

    /// <summary>The mask, stretched over the bar; the one on this object when not set.</summary>
    public RectMask RectMask
    {
        get => _rectMask ??= GetComponent<RectMask>()
            ?? throw new InvalidOperationException($"The progress bar '{Name}' has no mask.");
        set => _rectMask = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The mask's right padding in canvas units.</summary>
    public override float Shown
    {
        get => -RectMask.RectTransform.OffsetMax.X;
        protected set
        {
            var mask = RectMask.RectTransform;
            mask.OffsetMax = mask.OffsetMax with { X = -value };
        }
    }

    protected override ProgressBar CreateBar()
    {
        var mask = RectMask.RectTransform;
        mask.EnsureLayout();
        return new RectMaskProgressBar(IsReverse, IsAnimation, mask.Rect.Width + Shown);
    }
}
